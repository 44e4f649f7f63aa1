namespace Chimerush.Audio;

/// <summary>Plays keys on the current sound font, and bass and drum ids from a bank of their own. It lives on the audio thread.</summary>
internal sealed class FontSynthesizer(int sampleRate) : INoteSource
{
    private readonly KeyPool rhythm = new(sampleRate);
    private FontPlayer? font;
    private FontPlayer? outgoing;
    private bool isStarted;
    private bool isPaused;

    /// <summary>Safe from any thread.</summary>
    public float Gain { get; set; } = FontGain.Normal;

    public void Use(FontPlayer? next)
    {
        font?.End();
        outgoing = font is { IsSilent: false } ? font : outgoing;
        font = next;
    }

    public void UseRhythm(Dictionary<int, KeySample>? bank) => rhythm.Use(bank);

    /// <summary>Starting or stopping also ends a pause.</summary>
    public void SetStarted(bool started)
    {
        isStarted = started;
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        rhythm.SetPaused(isPaused || !isStarted);
        if (isPaused || !isStarted)
            font?.End();
    }

    public void Send(int channel, int command, int first, int second) => font?.Send(channel, command, first, second);

    public void Strike(Note note)
    {
        if (!isStarted || isPaused)
            return;
        if (note.Id is >= 0 and < NoteIds.Keys)
            font?.Strike(note);
        else
            rhythm.Strike(note);
    }

    public void MixInto(Span<float> buffer)
    {
        font?.MixInto(buffer, Gain);
        rhythm.MixInto(buffer);
        outgoing?.MixInto(buffer, Gain);
        if (outgoing is { IsSilent: true })
            outgoing = null;
    }

    // A font's voices cannot be wound forward without computing them.
    public void Skip(int frames)
    {
        font?.Hush();
        outgoing = null;
        rhythm.Skip(frames);
    }
}
