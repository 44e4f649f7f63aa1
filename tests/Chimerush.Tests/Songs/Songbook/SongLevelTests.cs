/*
 * Compares the loudness of songs from JSON charts with that of other written songs. Render plays a
 * song in a game of its own and returns the samples heard until the last tile is consumed; the
 * test then checks the peaks and the average level of both groups.
 */
namespace Chimerush.Tests;

/// <summary>The charted songs, whose notes all sound at full volume, beside songs written with dynamics.</summary>
public class SongLevelTests
{
    /// <summary>
    /// In decibels, between the averages of the two groups; single songs may differ by more.
    /// </summary>
    private const double MostApart = 3;
    private const float Ceiling = 0.95f;

    [Fact]
    public void ChartedSongsPlayAboutAsLoudAsTheOthersAndNoneReachesTheCeiling()
    {
        string[] charted = ["can-can", "korobeiniki", "jingle-bells"];
        string[] written = ["ode-to-joy", "the-entertainer", "turkish-march"];
        // Guards the two lists: a song whose kind changed would make the comparison meaningless.
        Assert.All(charted, song => Assert.True(BuiltInSongs.Written[song].Sheet.JsonType > 0));
        Assert.All(written, song => Assert.Equal(0, BuiltInSongs.Written[song].Sheet.JsonType));

        var heard = charted.Concat(written).ToDictionary(song => song, Render);
        Assert.All(heard, song => Assert.True(song.Value.Peak() < Ceiling, $"{song.Key} peaks at {song.Value.Peak()}"));
        double apart = charted.Average(song => heard[song].Decibels()) - written.Average(song => heard[song].Decibels());
        Assert.InRange(apart, -MostApart, MostApart);
    }

    // On the key pool, the instrument of a new player.
    private static float[] Render(string storeID)
    {
        using var game = TestGame.AtHome();
        var player = game.Play(storeID);
        int tiles = player.Run.GetTotalTitles();
        return game.Listen(() => player.PlayUntil(() => player.Run.Progress.numTileConsumed == tiles));
    }
}
