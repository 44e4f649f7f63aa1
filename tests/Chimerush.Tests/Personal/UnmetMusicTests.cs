using System.Collections.Concurrent;
using Chimerush.Content;

namespace Chimerush.Tests;

/// <summary>
/// The analyser on short pieces of every kind, arranged and played as the yardstick plays them: by fluidsynth on its General MIDI
/// font, not on the game's own instruments. Each must keep the score it was measured at.
/// </summary>
public class UnmetMusicTests
{
    private const double Seconds = 15;
    private const int Seed = 7;

    // Over a few seconds slow swells and soft attacks pull a piece's own median offset this far; over all the kinds together the
    // onsets lie where the notes begin.
    private const double MostOffset = 0.015, MostMedianOffset = 0.005;

    private static readonly (Kind Kind, string Piece)[] OnePerKind =
        [(Kind.Band, "legato"), (Kind.Singer, "groove"), (Kind.Piano, "band"), (Kind.Strings, "band"), (Kind.Chamber, "groove")];

    private static readonly ConcurrentDictionary<(Kind, string, int), Lazy<Result>> Results = new();
    private static readonly ConcurrentDictionary<(Kind, string, string), Lazy<Result>> SongResults = new();

    // Every tile falls on a note, the bowed ones too: a bowed note that swells in is found where it begins, not where it swells.
    [Theory]
    [InlineData(Kind.Band, "legato", 0.95, 1.0)]
    [InlineData(Kind.Singer, "groove", 0.99, 1.0)]
    [InlineData(Kind.Piano, "band", 0.99, 1.0)]
    [InlineData(Kind.Strings, "band", 0.98, 1.0)]
    [InlineData(Kind.Chamber, "groove", 0.95, 1.0)]
    public void EveryKindOfMusicKeepsItsMeasuredScore(Kind kind, string piece, double leastF, double leastTilesOnNotes)
    {
        var result = Measured(kind, piece);
        AssertScoresAtLeast(result, leastF);
        Assert.InRange(Median(result.Offsets), -MostOffset, MostOffset);
        Assert.InRange(result.TilesOnNotes, leastTilesOnNotes, 1);
    }

    // Notes that a plainer detector gets wrong, each on a piece where it shows:
    // - a voice's notes that rise too little to stand out on their own are found by the pace of the notes around them;
    // - under a clarinet that speaks at once, a harp and a cello rise again a few hundredths of a second later: one note each time;
    // - held strings waver, and each crest lifts bands above where they were, but only for a moment: no note;
    // - in a fast run with a drum and a bass on every other note, the notes between are soft beside the struck ones but found;
    // - in a quick bowed line each note breaks off the one before and swells in anew, softer than the last one ended;
    // - where such a line keeps within one chord, the pitch that comes next already sounds, but its break keeps the line's pace;
    // - where one bowed voice moves on while the others hold, only its own bands fall, too softly to stand out on their own;
    // - under a melody note that still fades, a line of short notes gives way from one to the next without an attack.
    [Theory]
    [InlineData(Kind.Singer, "plucked", 4, 0.92)]
    [InlineData(Kind.Chamber, "band", 12, 0.98)]
    [InlineData(Kind.Strings, "legato", 6, 0.92)]
    [InlineData(Kind.Band, "plucked", 6, 0.97)]
    [InlineData(Kind.Strings, "plucked", 7, 0.80)]
    [InlineData(Kind.Strings, "plucked", 20, 0.91)]
    [InlineData(Kind.Strings, "groove", 12, 0.65)]
    [InlineData(Kind.Chamber, "plucked", 6, 0.89)]
    public void NotesThatAreHardToTellKeepTheirMeasuredScore(Kind kind, string piece, int seed, double leastF)
    {
        AssertScoresAtLeast(Measured(kind, piece, seed), leastF);
    }

    // Sounds that are no notes make no tiles:
    // - a legato line leaves weak peaks between its notes that a long sustain would turn into holds;
    // - where the music stops, its last notes fall and only their release and the room's reverb follow: no note follows on;
    // - a bowed note that followed on goes on swelling after its change, steeply for a moment, to no more than it sounded already;
    // - where a piece stops short every note is let go at once, and where a harp and a pizzicato are damped together they click:
    //   those make no onset at all, so every onset found is one of the notes.
    [Theory]
    [InlineData(Kind.Singer, "legato", 6, false)]
    [InlineData(Kind.Chamber, "legato", 6, false)]
    [InlineData(Kind.Strings, "legato", 12, false)]
    [InlineData(Kind.Strings, "plucked", 13, false)]
    [InlineData(Kind.Band, "legato", 12, true)]
    [InlineData(Kind.Chamber, "legato", 12, true)]
    [InlineData(Kind.Chamber, "band", 15, true)]
    public void SoundsThatAreNoNotesMakeNoTiles(Kind kind, string piece, int seed, bool everyOnsetIsANote)
    {
        var result = Measured(kind, piece, seed);
        Assert.Equal(1, result.TilesOnNotes);
        if (everyOnsetIsANote)
            Assert.Equal(1, result.F);
    }

    // Songs of the songbook, arranged and played as the yardstick plays them:
    // - a held note fades a while before it lets go: the next is heard where it lets go, not where the fading begins;
    // - the piece opens with a chord that swells out of silence, louder in every frame: one note, where it begins;
    // - a voice's held notes waver, and a crest of the waver lies near the middle of many a long note: no note of the pace;
    // - a sung note that rises out of the waver of the one before still fades as a note does: no note follows on at once;
    // - a sung note that begins before the one before lets go is heard where it rose under it, not where the other falls;
    // - a wind that speaks slowly crests at its tongue and blooms a tenth of a second later, far off the line's pace: one note;
    // - winds that move on legato neither rise nor fall by much, but the new note's partials come in where none were, and stay.
    [Theory]
    [InlineData(Kind.Strings, YardstickCommand.Held, "auld-lang-syne", 0.915, 1.0)]
    [InlineData(Kind.Strings, YardstickCommand.Held, "ball-game", 0.99, 1.0)]
    [InlineData(Kind.Singer, YardstickCommand.Tuning, "nachtmusik", 0.95, 1.0)]
    [InlineData(Kind.Singer, YardstickCommand.Held, "pop-goes-the-weasel", 0.94, 1.0)]
    [InlineData(Kind.Singer, YardstickCommand.Tuning, "swan-lake", 0.92, 1.0)]
    [InlineData(Kind.Chamber, YardstickCommand.Tuning, "furusato", 0.97, 1.0)]
    [InlineData(Kind.Chamber, YardstickCommand.Held, "greensleeves", 0.95, 1.0)]
    public void SongsOfTheSongbookKeepTheirMeasuredScore(Kind kind, string half, string song, double leastF, double leastTilesOnNotes)
    {
        var result = Yardstick(kind, half, song);
        AssertScoresAtLeast(result, leastF);
        Assert.InRange(result.TilesOnNotes, leastTilesOnNotes, 1);
    }

    [Fact]
    public void OnsetsLieWhereTheNotesBeginWhateverTheKind()
    {
        double[] offsets = [.. OnePerKind.SelectMany(one => Measured(one.Kind, one.Piece).Offsets)];
        Assert.InRange(Median(offsets), -MostMedianOffset, MostMedianOffset);
    }

    private static void AssertScoresAtLeast(Result result, double leastF) =>
        Assert.True(result.F >= leastF, FormattableString.Invariant($"F {result.F:F3}, below {leastF}"));

    private static Result Measured(Kind kind, string piece, int seed = Seed) =>
        Results.GetOrAdd((kind, piece, seed), _ => new Lazy<Result>(() => Render(kind, piece, seed))).Value;

    private static Result Render(Kind kind, string piece, int seed)
    {
        string source = Path.Combine(Gallery.RepositoryRoot, "benchmarks", "pieces", piece + ".txt");
        var score = Score.FromPiece(piece, PieceSource.Parse(File.ReadAllText(source), piece));
        return Render(Rendition.Of(score, kind, Seconds, seed), kind);
    }

    /// <summary>A song of the songbook as the yardstick arranges and plays it for a kind of music, in one of its halves.</summary>
    private static Result Yardstick(Kind kind, string half, string song) =>
        SongResults.GetOrAdd((kind, half, song), _ => new Lazy<Result>(() => Render(Arrangement(kind, half, song), kind))).Value;

    private static Rendition Arrangement(Kind kind, string half, string song)
    {
        var songbook = new Songbook(Path.Combine(Gallery.RepositoryRoot, "resources", "songs"));
        var entry = songbook.Entries.Single(candidate => candidate.StoreId == song);
        return YardstickCommand.Arrangement(Score.FromMidi(song, entry.Bytes), kind, half);
    }

    private static Result Render(Rendition rendition, Kind kind)
    {
        var missing = YardstickCommand.Missing();
        Assert.True(missing.Count == 0, $"The renderer needs {string.Join(", ", missing)} (apt-get install fluidsynth fluid-soundfont-gm sox ffmpeg).");
        string mp3 = Path.Combine(Path.GetTempPath(), $"{kind}-{Guid.NewGuid():N}.mp3");
        try
        {
            YardstickCommand.Render(rendition, mp3);
            var analysis = NoteAnalyser.Analyse(new MemoryStream(File.ReadAllBytes(mp3)));
            double[] notes = [.. rendition.Onsets];
            var offsets = OnsetMatching.Matches(notes, [.. analysis.Onsets]);
            double tilesOnNotes = analysis.Notes.Notes.Average(tile => notes.Any(note => Math.Abs(note - tile.TimeMs / 1000) <= OnsetMatching.Window) ? 1.0 : 0);
            return new Result(OnsetMatching.FMeasure(offsets.Count, analysis.Onsets.Count, notes.Length), offsets, tilesOnNotes);
        }
        finally
        {
            File.Delete(mp3);
        }
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    /// <param name="Offsets">How late each onset that found a note lies after its start, in seconds.</param>
    private sealed record Result(double F, List<double> Offsets, double TilesOnNotes);
}
