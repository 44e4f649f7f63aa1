namespace Chimerush.Audio;

/// <summary>
/// All of the game's sound behind one object: a key-sample pool, a sound-font synthesizer, a music player and clip channels on one
/// mixer, and the note analyser. It has no device: whoever has one calls <see cref="Render"/> from the audio thread.
/// The rest is for one other thread.
/// </summary>
public sealed partial class AudioPlugin
{
    private const int ClipPolyphony = 16;

    private readonly Mixer mixer;
    private readonly VoiceBank clips;

    /// <param name="sampleRate">Of the output, in Hz.</param>
    /// <param name="clock">Times the calls, so that each is heard one buffer after it was made.</param>
    /// <param name="runInBackground">Runs a piece of work on another thread, and deals with what it throws.</param>
    /// <param name="noteTime">
    /// The clock's timestamp from which a note that is struck now counts its buffer: by default the present. The game gives the
    /// moment of the press that it is answering, so that the wait for the next tick is no part of the delay to the sound.
    /// </param>
    public AudioPlugin(int sampleRate, TimeProvider clock, Action<Action> runInBackground, Func<long>? noteTime = null)
    {
        mixer = new Mixer(sampleRate, clock, noteTime);
        clips = mixer.Add(new VoiceBank(sampleRate, ClipPolyphony));
        pool = mixer.Add(new KeyPool(sampleRate));
        synthesizer = mixer.Add(new FontSynthesizer(sampleRate));
        poolLoad = new BackgroundLoad(runInBackground);
        fontLoad = new BackgroundLoad(runInBackground);
        music = new MusicPlayer(mixer, clock, runInBackground);
        analyser = new BackgroundAnalyser(runInBackground);
    }

    /// <summary>The output's rate in Hz.</summary>
    public int android_nativeSampleRate() => mixer.SampleRate;

    public ClipChannel CreateClipChannel() => new(mixer, clips);

    /// <summary>Fills the next buffer of interleaved stereo samples, all within ±1. It neither allocates nor waits.</summary>
    public void Render(Span<float> buffer)
    {
        mixer.Render(buffer);
        music.BufferDone(buffer.Length / Mixer.Channels);
    }

    /// <summary>Takes the place of <see cref="Render"/> when nobody can hear: time passes, and nothing is computed.</summary>
    public void Skip(Span<float> buffer)
    {
        buffer.Clear();
        mixer.Skip(buffer.Length / Mixer.Channels);
        music.BufferDone(buffer.Length / Mixer.Channels);
    }
}
