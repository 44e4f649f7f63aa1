/*
 * Feeds small sheets to Song.Parse and checks both outcomes. One test follows a two-bar tune,
 * played once softly and once loudly an octave higher, into keys, ticks, left-hand chords and tile
 * rows. The other expects an InvalidDataException whose message holds the given text. Both build
 * their sheet with Parse, which puts the same waltz header above the sections under test.
 */
using Chimerush.Content;
using Voice = Chimerush.Content.Voice;

namespace Chimerush.Tests;

public class SongNotationTests
{
    private static Song Parse(string play, string sections) =>
        Song.Parse("test.song", $"time: 3/4\nunit: 1/4\ntempo: 120\ntile: 1/4\nfigure waltz: B x x\nplay: waltz {play}\n{sections}");

    [Fact]
    public void A_sheet_unfolds_into_tune_accompaniment_and_rows()
    {
        var song = Parse("!p A !f A^", "[A]\ntune: G | c3/2 Bb/ *e/ f#/ | g -\nchords: . | C | G7/B");

        var tune = song.Notes.Where(note => note.Voice == Voice.Tune).ToList();
        Assert.Equal([67, 72, 70, 76, 78, 79, 79, 84, 82, 88, 90, 91], tune.Select(note => note.Key));
        // A quarter is 480 ticks: c3/2 starts at 480 after the upbeat and lasts 720, so Bb/ starts
        // at 1200. The repeat starts at 2880, because "g -" fills two beats and leaves the third
        // to its upbeat.
        Assert.Equal([0, 480, 1200, 1440, 1680, 1920, 2880], tune.Take(7).Select(note => note.Tick));
        Assert.True(tune[7].Volume > tune[1].Volume);

        var left = song.Notes.Where(note => note.Voice == Voice.LeftHand).ToLookup(note => note.Tick, note => note.Key);
        Assert.Equal([48], left[480]);
        Assert.Equal([64, 60, 55], left[960]);
        Assert.Equal([47], left[1920]);
        Assert.Equal([62, 59, 53], left[2880]);
        Assert.Equal(song.Rows[^1].Tick, song.Notes[^1].Tick);
        Assert.Equal([new(0, 480, false), new(480, 960, false), new(1440, 480, true), new(1920, 960, false)], song.Rows.Take(4));
    }

    [Theory]
    [InlineData("A", "tune: c3 | c2 | c3", "test.song(8): the bar \"c2\" is too short")]
    [InlineData("A", "tune: c2 d2", "test.song(8): the bar \"c2 d2\" is too long")]
    [InlineData("A", "tune: c3 | c3\nchords: C", "test.song(7): the tune has 2 bars and its accompaniment 1")]
    [InlineData("A", "tune: c3\nleft: C2", "test.song(9): the bar \"C2\" is not as long")]
    [InlineData("A A", "tune: c | c3", "test.song(6): the first bar of \"A\" does not complete the bar before it")]
    [InlineData("B", "tune: c3", "test.song(6): \"B\" is neither")]
    [InlineData("A", "tune: h3", "test.song(8): \"h\" is not a note")]
    [InlineData("A", "tune: c3\nchords: Cmin", "test.song(9): \"Cmin\" is not a chord")]
    [InlineData("A", "tune: *c d e", "is not one tile with a note on each half")]
    public void A_faulty_sheet_is_refused_with_the_place_of_the_fault(string play, string lines, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => Parse(play, "[A]\n" + lines)).Message);
}
