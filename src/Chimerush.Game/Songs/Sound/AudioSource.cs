namespace Chimerush.Game;

/// <summary>
/// Plays one clip at a time. Added to a screen, it falls silent when the screen is hidden and holds while the app is paused.
/// </summary>
public sealed class AudioSource : Node
{
    private readonly ClipChannel channel = AudioLibrary.Plugin.CreateClipChannel();

    /// <summary>0 to 1. Tween it for a fade.</summary>
    public float Volume
    {
        get => channel.Volume;
        set => channel.Volume = value;
    }

    /// <summary>Plays the clip once from its start, cutting the one before. Nothing happens for no clip.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip is not null)
            channel.Play(clip);
    }

    public void Stop() => channel.Stop();

    protected override void OnEnable() => channel.IsPaused = false;

    protected override void OnDisable() => Stop();

    protected override void OnApplicationPause(bool paused) => channel.IsPaused = paused;
}
