namespace Chimerush.Audio;

/// <summary>Plays a recorded sample, to its end, for each note id of a bank. Other ids are silent. It lives on the audio thread.</summary>
internal sealed class KeyPool(int sampleRate) : INoteSource
{
    private const int Polyphony = 48;

    private readonly VoiceBank voices = new(sampleRate, Polyphony);
    private Dictionary<int, KeySample>? keys;
    private bool isPaused;

    /// <summary>Takes another bank, or none. A pause ends with the bank that it was meant for.</summary>
    public void Use(Dictionary<int, KeySample>? bank)
    {
        voices.End();
        (keys, isPaused) = (bank, false);
    }

    /// <summary>A pause ends what is sounding, and notes struck during it are lost.</summary>
    public void SetPaused(bool paused)
    {
        isPaused = paused;
        if (paused)
            voices.End();
    }

    public void Strike(Note note)
    {
        if (!isPaused && note.Volume > 0 && keys is not null && keys.TryGetValue(note.Id, out var sample))
            voices.Start(sample.Clip, sample.Speed, Math.Min(note.Volume, 1));
    }

    public void MixInto(Span<float> buffer) => voices.MixInto(buffer);

    public void Skip(int frames) => voices.Skip(frames);
}
