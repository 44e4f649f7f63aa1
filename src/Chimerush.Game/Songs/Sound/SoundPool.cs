/*
 * Picks the recordings that suit the device's sample rate and passes loading, playing and pausing
 * on to the run's AudioPlugin, which also answers whether a load is still going; only the bytes of
 * a background load are held here, in an engine slot.
 */
namespace Chimerush.Game;

/// <summary>The recorded piano, bass and drums: the instrument named "Default".</summary>
public static class SoundPool
{
    private const int HighRate = 48_000;

    public static bool IsLoading => Plugin.pool_isLoading();

    private static AudioPlugin Plugin => AudioLibrary.Plugin;

    public static void Load(bool parallel)
    {
        // Any rate but 48,000 takes the 44,100 set, so 22,050 does too.
        string path = Plugin.android_nativeSampleRate() == HighRate ? "Audio/PianoKeysMp3_48000Hz" : "Audio/PianoKeysMp3_44100Hz";
        // An empty resource counts as missing, and the plugin is then not called.
        if (Engine.Current.Resources.Shared(path) is not { Length: > 0 } bytes)
        {
            Log.Error("Cannot find sound pool data");
            return;
        }

        AudioLibrary.TryLoad(() => Plugin.pool_loadMp3s(bytes, bytes.Length, parallel));
        if (parallel)
            Engine.Current.Slot<Kept>().data = bytes;
    }

    /// <summary>Lets go of the bytes that were handed to a background load.</summary>
    public static void FinishLoading() => Engine.Current.Slot<Kept>().data = null;

    public static void Unload() => Plugin.pool_unload();

    public static void Play(int id, float volume) => Plugin.pool_play(id, volume);

    public static void Pause() => Plugin.pool_pause();

    public static void Resume() => Plugin.pool_resume();

    private sealed class Kept
    {
        public byte[]? data;
    }
}
