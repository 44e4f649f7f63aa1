namespace Chimerush.Tests;

/// <summary>Each song of the catalog, played through by a player who makes no mistake.</summary>
public class EverySongTests
{
    public static TheoryData<string> Songs => [.. BuiltInSongs.Catalog().listAllSongs.Select(song => song.storeID)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_faultless_player_earns_three_stars_and_hears_every_tile(string storeID)
    {
        using var game = TestGame.AtHome();
        var player = game.Play(storeID);
        int tiles = player.Run.GetTotalTitles(), silent = 0;
        int Played() => player.Run.Progress.numTileConsumed;

        // The sound stops with the third star, which must come with the song's last tile and not before.
        player.PlayUntil(() =>
        {
            if (Played() < tiles && !(Static.canMusic && !AudioManager.Instance.cancelSound))
                silent++;
            return Played() == tiles;
        });

        Assert.Equal((3, 0), (player.Run.currentNumStar, silent));
        player.PlayToEnd();
        Assert.Equal("+3", game.WaitForResult().Read("stars-won"));
        Assert.Equal(3, HighScoreManager.Instance.GetHighScore(storeID, ScoreType.Star));
    }
}
