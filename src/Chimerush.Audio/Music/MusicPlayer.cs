/*
 * Keeps the caller's view of the song and passes each change to the source that the mixer plays.
 * Every change ends in Seek, which sets the clock at once and posts a snapshot of the state under
 * a new cue number. BufferDone reports back with the number last applied, so the clock ignores
 * positions from before the change.
 */
namespace Chimerush.Audio;

/// <summary>Plays one MP3 song. Each call shows in <see cref="Seconds"/> at once, and is heard one buffer later.</summary>
internal sealed class MusicPlayer(Mixer mixer, TimeProvider time, Action<Action> runInBackground)
{
    private const double Slowest = 0.25, Fastest = 4;

    private readonly MusicSource source = mixer.Add(new MusicSource(mixer.SampleRate));
    private readonly MusicClock clock = new(time);
    private DecodedMusic? music;
    private State state;
    private double speed = 1;
    private int heardCue;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    public double Seconds => clock.Seconds;

    /// <summary>
    /// False without a song, as a comparison with null is. While decoding goes on the length is
    /// infinite, so only the state counts.
    /// </summary>
    public bool IsPlaying => state == State.Playing && Seconds < music?.Seconds;

    public void Load(Func<Stream> open)
    {
        Unload();
        // The local keeps the background work on this song even if another Load replaces the field
        // before it runs.
        var loading = music = new DecodedMusic();
        runInBackground(() => loading.Decode(open));
    }

    public void Unload()
    {
        music?.Abandon();
        // Cleared before Stop, whose Seek posts the song along with the position.
        music = null;
        Stop();
    }

    public void Start() => Change(when: state != State.Playing, State.Playing);

    public void Pause() => Change(when: state == State.Playing, State.Paused);

    public void Resume() => Change(when: state == State.Paused, State.Playing);

    public void Stop()
    {
        state = State.Stopped;
        Seek(0);
    }

    public void SetSpeed(double wanted)
    {
        double seconds = Seconds;
        speed = double.IsNaN(wanted) ? 1 : Math.Clamp(wanted, Slowest, Fastest);
        Seek(seconds);
    }

    public void Seek(double seconds)
    {
        // Negative positions are allowed and play as silence until the song begins.
        seconds = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds, -Mp3Reader.LongestSeconds, 2 * Mp3Reader.LongestSeconds);
        // Copied now, because the fields may have changed by the time the posted action runs.
        var (cue, song, isRunning, pace) = (clock.Cue(seconds), music, state == State.Playing, speed);
        mixer.Post(() =>
        {
            source.Cue(song, seconds, isRunning);
            (source.Speed, heardCue) = (pace, cue);
        });
    }

    /// <summary>For the audio thread: a buffer of that many frames is ready, and its first is about to be heard.</summary>
    public void BufferDone(int frames)
    {
        double pace = source.IsRunning ? source.Speed : 0;
        // The source already stands at the buffer's end, so the buffer's length in music time is
        // taken off: 480 frames at 48,000 Hz and double speed are 0.02 seconds.
        clock.Tell(heardCue, source.Seconds - pace * frames / mixer.SampleRate, pace);
    }

    private void Change(bool when, State next)
    {
        if (!when)
            return;
        // Set before Seek, which reads it to tell the source whether to run.
        state = next;
        Seek(Seconds);
    }
}
