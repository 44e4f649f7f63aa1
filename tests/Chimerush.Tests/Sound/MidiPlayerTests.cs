/*
 * Plays tiles and button clicks through MidiPlayer under the "Harp" font and reads the outcome
 * from the manager's note list. The tests cover the spacing of a tile's notes, cancelling part of
 * a tile, and the melody that clicks step through.
 */
namespace Chimerush.Tests;

// Under a sound font the manager lists every note that it starts, with its time, which shows what was played and when.
public class MidiPlayerTests
{
    private static IEnumerable<int> Played => AudioManager.Instance.notes.Select(note => (int)note.key);

    /// <summary>
    /// Offsets count from the first note and are divided by the ratio, as is the delay: at ratio 2
    /// and delay 0.5 the note 0.019 s later comes at 0.25 + 0.0095. Without a delay so close a note
    /// starts at once, and without respect they all do.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, new[] { 0, 0, 0.05, 0.15 })]
    [InlineData(1, 0, true, new[] { 0, 0, 0.1, 0.3 })]
    [InlineData(2, 0.5, true, new[] { 0.25, 0.2595, 0.3, 0.4 })]
    [InlineData(2, 0.5, false, new[] { 0d, 0, 0, 0 })]
    public void ATilesNotesKeepTheirDistanceAtTheSpeedOfPlay(float ratio, float delay, bool respect, double[] expected)
    {
        using var game = Ear.GameWithSound("Harp");
        double tapped = Time.Real;

        MidiPlayer.Instance.PlayPianoNotes([Note(60, 7), Note(64, 7.3f), Note(61, 7.019f), Note(62, 7.1f)], ratio, respect, delay);
        game.Wait(1);

        // A listed time is 1.5 s after the note's start, so that is taken off. Sorting by key
        // gives the order of the expected values.
        Assert.All(AudioManager.Instance.notes.OrderBy(note => note.key).Zip(expected),
            pair => Assert.Equal(pair.Second, pair.First.time - 1.5 - tapped, tolerance: 0.0005));
        Assert.Equal(4, Played.Count());
    }

    [Fact]
    public void LettingGoEarlySilencesOnlyTheNotesThatFallDueMeanwhile()
    {
        using var game = Ear.GameWithSound("Harp");
        MidiPlayer.Instance.PlayPianoNotes([Note(60, 0), Note(62, 0.2f), Note(64, 0.4f)]);

        // The flag counts when a note falls due: 62 at 0.2 s is lost, while 64 at 0.4 s comes
        // after the release at 0.3 s.
        AudioManager.Instance.cancelSound = true;
        game.Wait(0.3);
        AudioManager.Instance.cancelSound = false;
        game.Wait(0.3);

        Assert.Equal([60, 64], Played);
    }

    [Fact]
    public void EachButtonClickPlaysTheNextChordOfTheMelodyUnlessMuted()
    {
        using var game = Ear.GameWithSound("Harp");
        var button = game.Show(Button("Go", () => { }));
        MidiPlayer.Instance.LoadSong(MidiPlayer.Instance.backgroundMidiFile);
        int[] Click()
        {
            AudioManager.Instance.notes.Clear();
            game.Tap(button);
            return [.. Played];
        }

        Assert.Equal([60, 76], Click());
        AudioManager.Instance.MuteSFX = true;
        Assert.Empty(Click());
        AudioManager.Instance.MuteSFX = false;
        // The muted click did not use up a chord, so this is the second one. After 64 chords the
        // melody starts again.
        Assert.Equal([79], Click());
        for (int chord = 2; chord < 64; chord++)
            Assert.NotEmpty(Click());
        Assert.Equal([60, 76], Click());

        // Bytes that are no MIDI file leave the clicks silent and do not throw.
        MidiPlayer.Instance.LoadSong([1, 2, 3]);
        Assert.Empty(Click());
    }

    private static NoteData Note(int id, float time) => new() { nodeID = id, timeAppear = time, volume = 1 };
}
