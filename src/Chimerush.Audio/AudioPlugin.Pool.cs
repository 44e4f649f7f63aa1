namespace Chimerush.Audio;

public sealed partial class AudioPlugin
{
    private readonly KeyPool pool;
    private readonly BackgroundLoad poolLoad;

    /// <summary>Loads a <see cref="KeyBank"/>. Its samples are played from <paramref name="bytes"/>, which must not change.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bank.</exception>
    public void pool_loadMp3s(byte[] bytes, int size, bool parallel) =>
        poolLoad.Start(parallel, () => Rehearsed(KeyBank.Read(bytes.AsMemory(0, size))), bank => mixer.Post(() => pool.Use(bank)));

    public bool pool_isLoading() => poolLoad.IsLoading;

    /// <summary>Sounds a note id at a volume of 0 to 1, on top of whatever is sounding. An unknown id is silent.</summary>
    public void pool_play(int id, float volume) => mixer.Post(pool, new Note(id, volume));

    public void pool_pause() => mixer.Post(() => pool.SetPaused(true));

    public void pool_resume() => mixer.Post(() => pool.SetPaused(false));

    public void pool_unload()
    {
        poolLoad.Cancel();
        mixer.Post(() => pool.Use(null));
    }

    // Playing one note aside compiles the code for it, which on the audio thread would make the first real note stutter.
    private Dictionary<int, KeySample> Rehearsed(Dictionary<int, KeySample> bank)
    {
        var aside = new Mixer(mixer.SampleRate, TimeProvider.System);
        var keys = aside.Add(new KeyPool(mixer.SampleRate));
        keys.Use(bank);
        aside.Post(keys, new Note(bank.Keys.FirstOrDefault(), 1));
        aside.Render(stackalloc float[Mixer.Channels]);
        aside.Render(stackalloc float[Mixer.Channels]);
        return bank;
    }
}
