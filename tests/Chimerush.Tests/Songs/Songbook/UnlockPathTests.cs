/*
 * Simulates a player with no diamonds at the start who gets full stars on each play. Each round
 * first opens what can be had by video or diamonds, then picks a song, and then books its stars,
 * diamonds and experience. The stars, purchases and level feed SongLock.Of in the next round,
 * until each song has stars or the limit of plays is reached.
 */
namespace Chimerush.Tests;

/// <summary>A new player who only plays: every song opens in time, and the first ones soon.</summary>
public class UnlockPathTests
{
    // Each flawless run takes the diamonds of its rows of diamond tiles.
    private const int DiamondTilesPerRun = Gameplay.DiamondRows * 2;
    private const int MostPlays = 400;

    [Fact]
    public void Playing_alone_opens_every_song_and_the_second_level_comes_after_two_or_three()
    {
        using var game = TestGame.Started(diamonds: 0);
        var (table, config, profile) = (game.Manager.configUserLevel, game.Manager.GameConfigs, game.Profile);
        var songs = game.Manager.StoreData.listAllSongs;
        Dictionary<SongDataModel, int> stars = [];
        HashSet<SongDataModel> bought = [];
        List<int> levels = [];
        int diamonds = 0;

        SongOffer OfferOf(SongDataModel song) =>
            SongLock.Of(song, profile.GetUserLevel(), stars.Values.Sum(), bought.Contains(song)).Offer;

        for (int play = 0; play < MostPlays && stars.Count < songs.Count; play++)
        {
            // A video opens its song without diamonds; the cheapest priced song is bought as soon as it can be.
            foreach (var song in songs.Where(song => OfferOf(song) == SongOffer.Video))
                bought.Add(song);
            // One priced song at most is bought per round, and a dearer one is not considered
            // while the cheapest is out of reach.
            if (songs.Where(song => OfferOf(song) == SongOffer.Diamonds).MinBy(song => song.pricePrimary) is { } priced
                && priced.pricePrimary <= diamonds)
            {
                diamonds -= priced.pricePrimary;
                bought.Add(priced);
            }

            var open = songs.Where(song => OfferOf(song) == SongOffer.Play).ToList();
            // New songs go first, in catalog order. When the open ones have all been played, the
            // one with the highest unlock level is repeated.
            var next = open.FirstOrDefault(song => !stars.ContainsKey(song)) ?? open.MaxBy(song => song.LvToUnlock)!;
            // Read before the entry is overwritten, since the rewards depend on the stars held
            // until now.
            int before = stars.GetValueOrDefault(next);
            stars[next] = Rating.Full;

            var row = table.GetConfigUserByLevel(profile.GetUserLevel())!;
            float exp = RunRewards.Experience(new Rating(Rating.Full, 0), new Rating(before, 0), config);
            int xp = (int)MathF.Ceiling(LevelUpProgress.ExperienceFor(exp, 0, next.LvToUnlock, row, config));
            diamonds += RunRewards.Diamonds(Rating.Full, before) + DiamondTilesPerRun;
            diamonds += profile.AddExpForUser(xp, table).Sum(level => table.GetConfigUserByLevel(level)!.RewardRuby);
            levels.Add(profile.GetUserLevel());
        }

        Assert.Equal(songs.Count, stars.Count);
        // The list has one entry per play, so a run that uses up the limit fails.
        Assert.InRange(levels.Count, songs.Count, MostPlays - 1);
        // Levels 1, 1, 2 give index 2 and so the third play; a level never reached gives 0 and
        // fails.
        Assert.InRange(levels.IndexOf(2) + 1, 2, 3);
    }
}
