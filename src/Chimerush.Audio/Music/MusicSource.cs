namespace Chimerush.Audio;

/// <summary>The music player's side on the audio thread. Every start and stop is a short fade, so that none clicks.</summary>
internal sealed class MusicSource(int sampleRate) : ISoundSource
{
    // Music is mastered up to full scale; at this gain it stays below the limiter's knee.
    private const float Gain = 0.6f;
    private const float FadeSeconds = 0.004f;

    private readonly float fadeStep = 1 / (FadeSeconds * sampleRate);
    private Cursor current, fading;

    public bool IsRunning { get; private set; }

    public double Speed { get; set; } = 1;

    /// <summary>The time in the music of the next sample to be mixed.</summary>
    public double Seconds => current.Seconds;

    public void Cue(DecodedMusic? music, double seconds, bool isRunning)
    {
        if (current.Level > 0)
            fading = current;
        (current, IsRunning) = (new Cursor { Music = music, Seconds = seconds }, isRunning);
    }

    public void MixInto(Span<float> buffer)
    {
        if (IsRunning)
            Mix(ref current, buffer, fadeStep);
        if (fading.Level > 0)
            Mix(ref fading, buffer, -fadeStep);
        else
            fading = default;
    }

    public void Skip(int frames)
    {
        fading = default;
        if (IsRunning)
            current.Seconds += frames * Speed / sampleRate;
    }

    private void Mix(ref Cursor cursor, Span<float> buffer, float levelStep)
    {
        if (cursor.Music is { } music)
        {
            int rate = music.SampleRate;
            double position = cursor.Seconds * rate, step = Speed * rate / sampleRate;
            for (int i = 0; i + 1 < buffer.Length; i += Mixer.Channels, position += step)
            {
                cursor.Level = Math.Clamp(cursor.Level + levelStep, 0, 1);
                buffer[i] += Gain * cursor.Level * music.At(position, 0);
                buffer[i + 1] += Gain * cursor.Level * music.At(position, 1);
            }
        }

        cursor.Seconds += buffer.Length / Mixer.Channels * Speed / sampleRate;
    }

    private struct Cursor
    {
        public DecodedMusic? Music;
        public double Seconds;
        public float Level;
    }
}
