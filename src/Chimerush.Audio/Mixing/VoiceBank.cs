namespace Chimerush.Audio;

/// <summary>Plays up to <paramref name="polyphony"/> clips at once. One more takes the place of the oldest, which fades out.</summary>
internal sealed class VoiceBank(int outputRate, int polyphony) : ISoundSource
{
    // The extra voices are where stolen ones finish their fade.
    private readonly Voice[] voices = [.. Enumerable.Range(0, polyphony * 3 / 2).Select(_ => new Voice(outputRate))];
    private bool isIdle = true;

    public void Start(AudioClip clip, float speed, float volume, ClipChannel? owner = null)
    {
        Voice? free = null, oldest = null;
        int sounding = 0;
        foreach (var voice in voices)
        {
            if (voice.IsFree)
            {
                free ??= voice;
            }
            else if (!voice.IsEnding)
            {
                sounding++;
                oldest = oldest is null || voice.Age > oldest.Age ? voice : oldest;
            }
        }

        // In such a flood one note fewer goes unnoticed, and a voice cut short would not.
        if (free is null)
            return;
        if (sounding >= polyphony)
            oldest!.End();
        free.Start(clip, speed, volume, owner);
        isIdle = false;
    }

    /// <summary>Fades out the voices of that channel, or by default those that have none.</summary>
    public void End(ClipChannel? owner = null)
    {
        foreach (var voice in voices)
        {
            if (!voice.IsFree && voice.Owner == owner)
                voice.End();
        }
    }

    public void MixInto(Span<float> buffer)
    {
        if (isIdle)
            return;
        isIdle = true;
        foreach (var voice in voices)
        {
            voice.MixInto(buffer);
            isIdle &= voice.IsFree;
        }
    }

    public void Skip(int frames)
    {
        if (isIdle)
            return;
        isIdle = true;
        foreach (var voice in voices)
        {
            voice.Skip(frames);
            isIdle &= voice.IsFree;
        }
    }
}
