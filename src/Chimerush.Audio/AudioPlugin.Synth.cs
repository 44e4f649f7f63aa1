namespace Chimerush.Audio;

public sealed partial class AudioPlugin
{
    public const int FullVelocity = 127;

    private const int ControlChange = 0xB0;
    private const int ProgramChange = 0xC0;

    private readonly FontSynthesizer synthesizer;
    private readonly BackgroundLoad fontLoad;

    /// <summary>Loads an SF2 sound font in place of the one before.</summary>
    /// <exception cref="InvalidDataException">The bytes are no sound font.</exception>
    public void synth_load(byte[] bytes, int size, bool parallel) =>
        fontLoad.Start(parallel, () => new FontPlayer(bytes, size, mixer.SampleRate), font => mixer.Post(() => synthesizer.Use(font)));

    /// <summary>Gives the synthesizer a <see cref="KeyBank"/> for the bass and drum ids, which are no keys of a font.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bank.</exception>
    public void synth_loadRhythm(byte[] bytes)
    {
        var bank = KeyBank.Read(bytes);
        mixer.Post(() => synthesizer.UseRhythm(bank));
    }

    public bool synth_isLoading() => fontLoad.IsLoading;

    /// <summary>Starts a note id on a channel from 0 to 7, at a velocity from 0 to 127. An unknown id is silent.</summary>
    public void synth_noteOn(short channel, short key, short velocity) =>
        mixer.Post(synthesizer, new Note(key, Math.Clamp(velocity / (float)FullVelocity, 0, 1), channel));

    public void synth_noteOff(short channel, short key) => mixer.Post(synthesizer, new Note(key, 0, channel));

    public void synth_start() => mixer.Post(() => synthesizer.SetStarted(true));

    public void synth_stop() => mixer.Post(() => synthesizer.SetStarted(false));

    public void synth_pause() => mixer.Post(() => synthesizer.SetPaused(true));

    public void synth_resume() => mixer.Post(() => synthesizer.SetPaused(false));

    public void synth_unload()
    {
        fontLoad.Cancel();
        mixer.Post(() =>
        {
            synthesizer.Use(null);
            synthesizer.UseRhythm(null);
        });
    }

    /// <summary>At the starting gain of 1.6 the built-in fonts are as loud as the key pool.</summary>
    public void synth_setGain(float gain) => synthesizer.Gain = gain;

    public float synth_getGain() => synthesizer.Gain;

    public void synth_controlChange(short channel, short param1, short param2) =>
        mixer.Post(() => synthesizer.Send(channel, ControlChange, param1, param2));

    public void synth_programChange(short channel, short param) => mixer.Post(() => synthesizer.Send(channel, ProgramChange, param, 0));
}
