using Chimerush.Audio;

namespace Chimerush.Tests;

/// <summary>Each song of the catalog, played through by a player who makes no mistake.</summary>
public class EverySongTests
{
    // Time enough for the delayed notes of the last tile.
    private const double LastNotesSeconds = 2;

    public static TheoryData<string> Songs => [.. BuiltInSongs.Catalog().listAllSongs.Select(song => song.storeID)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_faultless_player_earns_three_stars_and_hears_every_written_note(string storeID)
    {
        // The synthesizer keeps each note that it has started until its note-off, which shows what was played.
        const string Font = nameof(Instruments.GrandPiano);
        using var game = TestGame.AtHome(
            prepare: machine => machine.WithPreferences(chosen => chosen.SetString(ImposedStyle.InstrumentKey, Font)));
        AudioManager.Instance.LoadSoundFont(Font, parallel: false);
        var player = game.Play(storeID);
        int tiles = player.Run.GetTotalTitles();
        HashSet<AudioManager.Note> heard = [];
        bool Hearing(bool isDone)
        {
            heard.UnionWith(AudioManager.Instance.notes);
            return isDone;
        }

        // The sound stops with the third star, which must come with the song's last tile and not before.
        player.PlayUntil(() => Hearing(player.Run.Progress.numTileConsumed == tiles));
        Assert.Equal(3, player.Run.currentNumStar);
        double end = Time.Real + LastNotesSeconds;
        player.PlayUntil(() => Hearing(Time.Real > end)).PlayToEnd();

        var written = BuiltInSongs.Written[storeID].Notes.Select(BuiltInSongs.IdOf).Order();
        // The second tile of a duet sounds its silent tile note; both of its written notes came with the first.
        Assert.Equal(written, heard.Select(note => (int)note.key).Where(id => id != NoteIds.DuetTile).Order());
        Assert.Equal("+3", game.WaitForResult().Read("stars-won"));
        Assert.Equal(3, HighScoreManager.Instance.GetHighScore(storeID, ScoreType.Star));
    }
}
