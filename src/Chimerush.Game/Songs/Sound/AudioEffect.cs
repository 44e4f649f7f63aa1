namespace Chimerush.Game;

/// <summary>Plays demos and jingles, one at a time, across changes of screen.</summary>
public sealed class AudioEffect : SingletonMono<AudioEffect>
{
    private readonly AudioSource audioSource;

    public AudioEffect() => audioSource = Add(new AudioSource());

    public AudioClip? levelUpSound => Sounds.LevelUp;

    /// <summary>Plays the clip once from its start, cutting the one before. Nothing happens for no clip.</summary>
    public void PlaySound(AudioClip? clip) => audioSource.Play(clip);

    public void StopSound() => audioSource.Stop();
}
