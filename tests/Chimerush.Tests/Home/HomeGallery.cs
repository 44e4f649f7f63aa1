/*
 * Takes pictures of the home screen, its settings and the onboarding, for a person to look at.
 * Every test is one chained walk: a tap or wait brings up a screen, and Photograph stores it under
 * the given name. The walk asserts nothing itself, so a step that depends on an earlier one must
 * stay behind it.
 */
namespace Chimerush.Tests;

/// <summary>Walks through the home screen with the built-in catalog, for the pictures.</summary>
public class HomeGallery
{
    [Fact]
    public void HomeAndSongLists()
    {
        using var game = TestGame.AtHome(diamonds: 135, level: 4);
        var songs = game.Manager.StoreData.listAllSongs;
        // Index counts from 0, so the first three songs get 3, 2 and 1 stars.
        foreach (var (index, song) in songs.Take(3).Index())
            HighScoreManager.Instance.UpdateHighScore(song.storeID, 3 - index, ScoreType.Star);
        SongManager.Instance.SetFavorite(songs[1], true);
        game.Settle().Photograph("home");
        game.Wheel(new(540, 1200), 20).Wait(1).Photograph("home-end");

        game.Open("tab-songs").Photograph("songs");
        game.Wheel(new(540, 1200), 6.5f).Wait(1).Photograph("songs-scrolled");
        game.Open("category-6").Photograph("songs-category");
        game.Open("list-charts").Photograph("songs-charts");
        game.Open("list-browse").Photograph("songs-browse");
        game.Open("more-premium").Photograph("songs-more");
        // Back leaves the premium songs first, as the albums belong to the browse list beneath.
        game.Open("back").Open("album-beethoven").Wheel(new(540, 1200), 6).Wait(1).Photograph("songs-album");
    }

    [Fact]
    public void Settings()
    {
        using var game = TestGame.AtHome();
        game.Open("settings").Photograph("settings");
        game.Open("language").Photograph("settings-language");
        game.Open("close").Open("feedback").Type("Hi").Tap("email").Type("me@home").Open("submit").Photograph("settings-feedback");
        game.Open("close").Open("favourites").Photograph("settings-favourites");
    }

    [Fact]
    public void Onboarding()
    {
        using var game = new TestGame().Start().WaitFor(Scenes.OnBoarding);
        // Waits add up: the pictures fall at 1.8, 3.3, 5.4, 8 and 12.5 seconds.
        game.Wait(1.8).Photograph("onboarding-hello");
        game.Wait(1.5).Photograph("onboarding-welcome");
        game.Wait(2.1).Photograph("onboarding-tap");
        game.Wait(2.6).Photograph("onboarding-hold");
        game.Wait(4.5).Photograph("onboarding-song");
    }
}
