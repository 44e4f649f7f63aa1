/*
 * Plays a three-minute song almost to its end and measures how far each tile's crossing of a line
 * on the board lies from its click in the recorded sound. The song is interrupted by a paid
 * continue and a loss of focus first, so that any drift they cause would show. Crossings are timed
 * by the game's clock and sounds by their place in the recording, and RecordingStartedAt joins the
 * two.
 */
namespace Chimerush.Tests;

/// <summary>Whether what is heard and what is seen stay together over a whole song.</summary>
public class SyncTests
{
    private const int Rate = 48_000, Crossings = 12;
    private const long HeardAfter = 100 * TimeSpan.TicksPerMillisecond;

    [Fact]
    public void TilesAndMusicMeetWithin30MsAtTheEndOfAThreeMinuteSongAfterAMissAndAPause()
    {
        using var game = PersonalFixture.AtMyMusic();
        game.Profile.CurrentDiamond = 100;
        byte[] clicks = File.ReadAllBytes(PersonalFixture.Music("clicks-cbr"));
        string mp3 = Path.Combine(game.MusicFolder, "long.mp3");
        // 31 copies of a fixture of some 6 s give the three minutes.
        File.WriteAllBytes(mp3, [.. Enumerable.Repeat(clicks, 31).SelectMany(copy => copy)]);
        var analysis = NoteAnalyser.Analyse(File.OpenRead(mp3));
        Assert.InRange(analysis.Notes.Duration, 180, 185);

        // Every click is a tile, so that each tile can be heard.
        var notes = new NoteFile(analysis.Notes.Bpm, analysis.Notes.Duration, [.. analysis.Onsets.Select(onset => new TimedNote((float)(onset * 1000), 50))]);
        var song = game.AddSong(mp3, System.Text.Encoding.UTF8.GetString(notes.ToBytes()));
        var player = game.PlayLumo(song).Start();

        player.PlayUntil(() => player.Board.nTiles >= 40).MissNextTile();
        game.WaitFor(Scenes.LumoContinuePopup).Tap("continue-with-diamonds").Settle();
        player.HitMissedTile().PlayUntil(() => player.Board.nTiles >= 80);
        game.SetFocus(false).Wait(3).SetFocus(true).Wait(1);
        // Focus alone does not resume the song; the next hit does.
        Assert.True(player.Board.paused);
        player.HitMissedTile().PlayUntil(() => player.Board.noteToTouch?.time > 170_000);

        var crossings = new List<(float Time, long At)>();
        float[] heard = game.Listen(() => player.PlayUntil(() =>
        {
            var board = player.Board;
            foreach (var note in board.Notes.Where(note => note.Bottom <= board.VisibleBottom + LumoNote.HEIGHT && crossings.All(seen => seen.Time != note.time)))
            {
                // A frame sees the tile only after it has crossed, so the time is set back by the
                // overshoot: 30 units at 2 units per ms are 15 ms.
                if (crossings.Count < Crossings)
                    crossings.Add((note.time, game.Clock.GetTimestamp() - (long)((board.VisibleBottom + LumoNote.HEIGHT - note.Bottom) / board.unitsPerMs * TimeSpan.TicksPerMillisecond)));
            }

            // A tile may cross a little before its note is heard, so the listening goes on a moment past the last crossing.
            return crossings.Count == Crossings && game.Clock.GetTimestamp() - crossings[^1].At > HeardAfter;
        }));

        double[] sounds = Onsets(heard);
        // The first crossing is dropped: its tile may have been past the line when the listening
        // began, with its sound too early for Onsets to find.
        var gaps = crossings.Skip(1).Select(crossing =>
        {
            double seen = (crossing.At - game.Audio.RecordingStartedAt) / (double)TimeSpan.TicksPerSecond;
            // The nearest sound, with its sign kept: above zero, the click is heard after it is
            // seen.
            return sounds.Select(sound => sound - seen).MinBy(Math.Abs) * 1000;
        }).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, -30, 30));
    }

    // Where the sound grows much louder than it just was, 5 ms at a time.
    private static double[] Onsets(float[] mono)
    {
        const int Window = Rate / 200;
        var levels = Enumerable.Range(0, mono.Length / Window).Select(w => mono.Skip(w * Window).Take(Window).Max(MathF.Abs)).ToArray();
        var onsets = new List<double>();
        // Each 5 ms window is compared with the one 20 ms before, so the first four have nothing
        // to compare with. The 0.2 s gap keeps one click from counting twice.
        for (int w = 4; w < levels.Length; w++)
        {
            if (levels[w] > 0.05 && levels[w] > 3 * levels[w - 4] && (onsets.Count == 0 || w * Window / (double)Rate - onsets[^1] > 0.2))
                onsets.Add(w * Window / (double)Rate);
        }

        return [.. onsets];
    }
}
