namespace Chimerush.Content;

/// <summary>Turns a song's chord lines into notes: each chord plays its figure from the start, over and over until the next.</summary>
/// <param name="heldChord">The letters that a chord plays when it is struck once.</param>
public sealed class Accompanist(string[] heldChord)
{
    private const float SingleNote = 0.85f;
    private const float NoteOfChord = 0.62f;

    private readonly List<(ChordSymbol? Chord, Bar Figure, int Tick, int End)> changes = [];

    /// <summary>Adds one bar of chords, which share its length equally. Bars must come in order of time.</summary>
    public void Add(SourceLine bar, Bar figure, int tick, int length)
    {
        string[] symbols = bar.Words;
        if (length % symbols.Length != 0)
            throw bar.Fault($"the chords \"{bar.Text}\" do not divide their bar");

        foreach (string symbol in symbols)
        {
            int end = tick + length / symbols.Length;
            if (symbol != ".")
                changes.Add((symbol == "-" ? null : new ChordSymbol(symbol, bar), figure, tick, end));
            else if (changes.Count > 0 && changes[^1].End == tick)
                changes[^1] = changes[^1] with { End = end };
            tick = end;
        }
    }

    /// <summary>The notes, their volumes relative to the tune's. The chord under the tune's last note is struck once.</summary>
    public IEnumerable<SongNote> Play(int lastNoteTick) =>
        changes.Where(change => change.Chord is not null && change.Tick <= lastNoteTick).SelectMany(change =>
        {
            var (chord, figure, tick, end) = change;
            int held = chord!.IsHeld ? tick : end > lastNoteTick ? lastNoteTick : end;
            var notes = Repeat(chord, figure, tick, held);
            return held < end ? notes.Concat(Strike(chord, heldChord, held, end - held, figure)) : notes;
        });

    private static IEnumerable<SongNote> Repeat(ChordSymbol chord, Bar figure, int tick, int end)
    {
        for (int index = 0; tick < end; index++)
        {
            var step = figure.Steps[index % figure.Steps.Count];
            foreach (var note in Strike(chord, step.Names, tick, Math.Min(step.Length, end - tick), figure))
                yield return note;
            tick += step.Length;
        }
    }

    private static IEnumerable<SongNote> Strike(ChordSymbol chord, string[] letters, int tick, int length, Bar figure) =>
        from letter in letters
        let played = chord.Play(letter) ?? throw figure.Source.Fault($"\"{letter}\" has no meaning in a figure")
        from key in played.Keys
        select new SongNote(played.Voice, tick, length, key, played.Keys.Length > 1 ? NoteOfChord : SingleNote);
}
