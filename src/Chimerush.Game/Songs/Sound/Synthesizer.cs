/*
 * Loads a font and the shared rhythm sounds into the run's AudioPlugin, and passes notes and
 * controls on to it. AudioManager loads first and then starts, and it stops the synthesizer before
 * switching fonts. It also times the note-offs itself, 1.5 seconds after the note.
 */
namespace Chimerush.Game;

/// <summary>The sound-font synthesizer, which plays every instrument but "Default".</summary>
public static class Synthesizer
{
    public static bool IsLoading => Plugin.synth_isLoading();

    private static AudioPlugin Plugin => AudioLibrary.Plugin;

    /// <summary>Loads the built-in font of that name, or the grand piano when there is none.</summary>
    public static void Load(string name, bool parallel)
    {
        // An empty font counts as missing too. With no grand piano either, this returns without a
        // log entry and nothing reaches the plugin.
        if ((Read(name) ?? Read(nameof(Instruments.GrandPiano))) is not { } bytes)
            return;

        AudioLibrary.TryLoad(() => Plugin.synth_load(bytes, bytes.Length, parallel));
        // Guarded apart from the font, so a damaged font does not stop the rhythm sounds from
        // being tried.
        if (Read("Rhythm/BassAndDrums") is { } rhythm)
            AudioLibrary.TryLoad(() => Plugin.synth_loadRhythm(rhythm));
        if (parallel)
            Engine.Current.Slot<Kept>().data = bytes;
    }

    /// <summary>Lets go of the bytes that were handed to a background load.</summary>
    public static void FinishLoading() => Engine.Current.Slot<Kept>().data = null;

    public static void Unload() => Plugin.synth_unload();

    public static void Start() => Plugin.synth_start();

    public static void Stop() => Plugin.synth_stop();

    public static void Pause() => Plugin.synth_pause();

    public static void Resume() => Plugin.synth_resume();

    /// <summary>
    /// Keys are not held to MIDI's 0 to 127: the drum id 3035 arrives here as it is.
    /// </summary>
    public static void NoteOn(short channel, short key, short velocity) => Plugin.synth_noteOn(channel, key, velocity);

    public static void NoteOff(short channel, short key) => Plugin.synth_noteOff(channel, key);

    public static void SetGain(float gain) => Plugin.synth_setGain(gain);

    public static float GetGain() => Plugin.synth_getGain();

    public static void ProgramChange(short channel, short param) => Plugin.synth_programChange(channel, param);

    public static void ControlChange(short channel, short param1, short param2) => Plugin.synth_controlChange(channel, param1, param2);

    private static byte[]? Read(string name) => Engine.Current.Resources.Shared("Audio/" + name) is { Length: > 0 } bytes ? bytes : null;

    private sealed class Kept
    {
        public byte[]? data;
    }
}
