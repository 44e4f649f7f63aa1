namespace Chimerush.Audio;

/// <summary>Plays one clip at a time. It holds nothing of the mixer's while silent, so it needs no disposing.</summary>
public sealed class ClipChannel
{
    private readonly Mixer mixer;
    private readonly Action change;
    private volatile AudioClip? wanted;
    private volatile float volume = 1;
    private volatile bool isPaused;

    internal ClipChannel(Mixer mixer, VoiceBank voices)
    {
        this.mixer = mixer;
        change = () =>
        {
            voices.End(this);
            if (wanted is { } clip)
                voices.Start(clip, speed: 1, isPaused ? 0 : volume, this);
        };
    }

    /// <summary>0 to 1; it also changes a clip that is playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    /// <summary>While set, the clip keeps its place.</summary>
    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    /// <summary>Plays the clip once from its start, in place of the one before.</summary>
    public void Play(AudioClip clip)
    {
        wanted = clip;
        mixer.Post(change);
    }

    public void Stop()
    {
        if (wanted is null)
            return;
        wanted = null;
        mixer.Post(change);
    }
}
