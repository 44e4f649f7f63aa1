namespace Chimerush.Platform;

/// <summary>Fills a buffer of interleaved stereo samples. Runs on the audio thread, so it must not block or allocate.</summary>
public delegate void AudioCallback(Span<float> buffer);

/// <summary>The one stereo output stream.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>False while the sound goes nowhere: the callback still keeps time, but need not compute anything.</summary>
    bool IsHeard { get; }

    /// <summary>Starts pulling sound from <paramref name="render"/>. Without a sound card the sound goes nowhere.</summary>
    void Start(AudioCallback render);
}
