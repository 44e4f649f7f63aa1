/*
 * Starts a game with counters at or just below the largest int, then pushes them over either end.
 * Gains must stop at int.MaxValue and losses at 0, where plain int arithmetic would wrap round.
 */
namespace Chimerush.Tests;

/// <summary>Counters of the profile stop at the largest int, whatever is added to them.</summary>
public class SaturatingCounterTests
{
    [Fact]
    public void SumsAndGainsStopAtTheLargestInt()
    {
        using var game = TestGame.Returning().WithProfile(profile =>
        {
            // Three times int.MaxValue wraps to 2147483645, which is still positive, so the crowns
            // are compared with the exact limit.
            profile.listHighscore = [.. Enumerable.Range(0, 3).Select(index => new ScoreItemModel { itemName = $"s{index}", highestCrown = int.MaxValue })];
            (profile.diamond, profile.life, profile.totalExp) = (int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1);
        });
        game.Start().ArriveHome();

        game.Profile.AddDiamonds(5);
        game.Profile.AddLives(5);
        game.Profile.AddExpForUser(5, game.Manager.configUserLevel);

        Assert.Equal(int.MaxValue, game.Profile.TotalCrowns);
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Profile.CurrentDiamond, game.Profile.CurrentLife));
        Assert.True(game.Profile.GetUserTotalExp() > 0);
        // Negating int.MinValue gives int.MinValue again, so a spend that merely flips the sign
        // would go wrong here.
        game.Profile.SpendDiamonds(int.MinValue);
        Assert.Equal(int.MaxValue, game.Profile.CurrentDiamond);

        game.Profile.AddDiamonds(int.MinValue);
        game.Profile.AddLives(int.MinValue);
        Assert.Equal((0, 0), (game.Profile.CurrentDiamond, game.Profile.CurrentLife));
        game.Profile.SpendDiamonds(int.MaxValue);
        Assert.Equal(0, game.Profile.CurrentDiamond);
    }
}
