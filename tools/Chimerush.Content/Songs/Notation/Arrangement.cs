/*
 * The constructor does all the work, walking the play line while "tick" holds the position reached
 * in the song. Sections append their notes to "written", their chord lines to the accompanist and
 * their marks to the dynamics. Only after the walk do chords become notes and volumes get their
 * final shape, because the chords need the tick of the last tune note and a hairpin needs the mark
 * that follows it.
 */
namespace Chimerush.Content;

/// <summary>Unfolds a sheet's "play" line into the notes of the whole song.</summary>
public sealed class Arrangement
{
    private const float InnerVoice = 0.72f;
    private const float LeftHand = 0.58f;
    private const float Downbeat = 1.04f;
    private const float BetweenTiles = 0.92f;

    private readonly SongSheet sheet;
    private readonly List<SongNote> written = [];
    private readonly Dynamics dynamics = new();
    private readonly Accompanist accompanist;
    private int tick;
    /// <summary>
    /// The tick of the first full bar's start, from which bar lines are counted: 0 unless the song
    /// opens with an upbeat.
    /// </summary>
    private int firstBarLine;

    public Arrangement(SongSheet sheet)
    {
        this.sheet = sheet;
        // A JSON chart plays every note at full volume, so a full chord would drown its tune.
        accompanist = new Accompanist(sheet.JsonType > 0 ? ["B", "T"] : ["B", "x"]);
        // A figure stays in force for the sections after it until another is named.
        Bar? figure = null;
        foreach (string word in sheet.Play.Words)
        {
            if (word[0] == '!')
                dynamics.Mark(tick, word, sheet.Play);
            else if (sheet.Figures.TryGetValue(word, out var named))
                figure = named;
            else if (sheet.Sections.TryGetValue(word.TrimEnd('^', '+'), out var section))
                Add(section, word, figure);
            else
                throw sheet.Play.Fault($"\"{word}\" is neither a section nor a figure");
        }

        var tune = written.FindAll(note => note.Voice == Voice.Tune);
        if (tune.Count == 0)
            throw sheet.Play.Fault("no tune is played");
        // Written notes come before the chords' so that DistinctBy keeps them when both strike one
        // key at one tick. Tune and left hand count as one instrument there, while bass and drums
        // keep their own keys.
        Notes =
        [
            .. written.Concat(accompanist.Play(tune[^1].Tick).Select(note => Below(tune, note)))
                .DistinctBy(note => (note.Tick, note.Key, Instrument: note.Voice == Voice.Tune ? Voice.LeftHand : note.Voice))
                .Select(Shaped).OrderBy(note => note.Tick).ThenBy(note => note.Voice).ThenByDescending(note => note.Key),
        ];
    }

    public IReadOnlyList<SongNote> Notes { get; }

    /// <summary>The ticks of the notes that are marked as duals.</summary>
    public HashSet<int> Duals { get; } = [];

    // Where the tune dips into the chord's range, the chord makes way.
    private static SongNote Below(List<SongNote> tune, SongNote note) =>
        note.Voice == Voice.LeftHand && tune.Exists(above => above.Tick <= note.Tick && note.Tick < above.End && above.Key <= note.Key)
            ? note with { Key = note.Key - 12 }
            : note;

    /// <summary>
    /// A tune's top note on a bar line at !mf gets 1 * 1.04 * 0.9 = 0.936; at !ff the product 1.04
    /// is capped at 1.
    /// </summary>
    private SongNote Shaped(SongNote note)
    {
        float stress = (note.Tick - firstBarLine) % sheet.BarLength == 0 ? Downbeat : note.Tick % sheet.Tile == 0 ? 1 : BetweenTiles;
        return note with { Volume = Math.Min(1, note.Volume * stress * dynamics.At(note.Tick)) };
    }

    private void Add(Section section, string word, Bar? figure)
    {
        int opening = section.Tune[0].Length;
        // With bars of 1920 ticks, an upbeat of 480 puts the first bar line at 480, and a full
        // first bar leaves it at 0.
        if (tick == 0)
            firstBarLine = opening % sheet.BarLength;
        // A section of a single bar may be short when it starts on a bar line, as nothing before
        // it waits to be completed.
        bool isClosingBar = section.Tune.Count == 1 && (tick - firstBarLine) % sheet.BarLength == 0;
        if ((tick + opening - firstBarLine) % sheet.BarLength != 0 && !isClosingBar)
            throw sheet.Play.Fault($"the first bar of \"{word}\" does not complete the bar before it");

        // "^" plays the tune an octave higher and "+" doubles it with the octave above; the left
        // hand stays where it is written.
        int[] octaves = word[^1] switch { '^' => [12], '+' => [12, 0], _ => [0] };
        foreach (var (index, bar) in section.Tune.Index())
        {
            Add(bar, Voice.Tune, octaves);
            if (section.Left.Count > 0)
                Add(section.Left[index], Voice.LeftHand, [0]);
            if (section.Chords.Count > 0)
                accompanist.Add(section.Chords[index], figure ?? throw sheet.Play.Fault($"\"{word}\" needs a figure"), tick, bar.Length);
            // Moves on only after tune, left hand and chords have been added, so that all three
            // start the bar together.
            tick += bar.Length;
        }
    }

    private void Add(Bar bar, Voice voice, int[] octaves)
    {
        int start = tick;
        foreach (var step in bar.Steps)
        {
            // Marks have no length and leave "start" alone; a rest has no names, so it strikes
            // nothing but still moves "start" on.
            if (step.Dynamic is { } mark)
                dynamics.Mark(start, mark, bar.Source);
            else if (step.IsTie)
                Tie(voice, start, step.Length, bar);
            else
                Strike([.. step.Names.SelectMany(name => octaves.Select(octave => bar.Key(name) + octave))], voice, start, step.Length);
            if (step.IsDual)
                Duals.Add(start);
            start += step.Length;
        }
    }

    /// <summary>
    /// The highest key leads and the others are softened: a left-hand chord has 0.58 on top and
    /// about 0.42 below.
    /// </summary>
    private void Strike(int[] keys, Voice voice, int start, int length) =>
        written.AddRange(keys.Select(key =>
            new SongNote(voice, start, length, key, (voice == Voice.Tune ? 1 : LeftHand) * (key == keys.Max() ? 1 : InnerVoice))));

    private void Tie(Voice voice, int start, int length, Bar bar)
    {
        // Matches notes of this voice that end exactly here, even from an earlier bar, so a tie
        // after a rest is a fault. ToList ends the search before the loop replaces entries of the
        // same list.
        var tied = written.Index().Where(note => note.Item.Voice == voice && note.Item.End == start).ToList();
        if (tied.Count == 0)
            throw bar.Source.Fault($"the tie in \"{bar.Source.Text}\" follows no note");
        foreach (var (index, note) in tied)
            written[index] = note with { Length = note.Length + length };
    }
}
