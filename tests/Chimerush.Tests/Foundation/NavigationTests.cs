/*
 * Follows SceneManager through animated changes, immediate changes and popups, on a game already
 * brought to the home screen. An animated change takes effect after a short delay and blocks
 * further animated requests until then, whereas playAnm: false acts at once. The tests compare
 * CurrentScene, BeforeScene and LastOpenSceneName, which follow different rules for popups.
 */
namespace Chimerush.Tests;

public class NavigationTests
{
    [Fact]
    public void AnAnimatedChangeDropsOtherAnimatedRequestsButNotAnImmediateOne()
    {
        using var game = TestGame.AtHome();
        var scenes = SceneManager.Instance;
        List<Scenes> announced = [];
        scenes.onSceneChange += announced.Add;

        // Moving to another tab of the home screen is no scene change: it neither blocks the next
        // request nor appears in the announced list. The change to OnBoarding is then under way,
        // so the request for ResultUI is dropped.
        scenes.OpenScene(Scenes.HomeUI, GroupHomeSceneType.SongList);
        scenes.OpenScene(Scenes.OnBoarding);
        scenes.OpenScene(Scenes.ResultUI);
        game.Wait(0.11);
        Assert.Equal(Scenes.HomeUI, scenes.CurrentScene);
        game.Wait(0.02);
        Assert.Equal(Scenes.OnBoarding, scenes.CurrentScene);

        scenes.OpenScene(Scenes.HomeUI, GroupHomeSceneType.Home);
        // The immediate request overtakes the animated one to the same scene, and HomeUI is still
        // announced once.
        scenes.OpenScene(Scenes.HomeUI, GroupHomeSceneType.Home, playAnm: false);
        Assert.Equal((Scenes.OnBoarding, Scenes.HomeUI), (scenes.BeforeScene, scenes.CurrentScene));
        Assert.Equal([Scenes.OnBoarding, Scenes.HomeUI], announced);
    }

    [Fact]
    public void TheGameScreenIsAnnouncedFirstAndSavesNoDiamondsUntilThePause()
    {
        using var game = TestGame.AtHome(diamonds: 20);
        double announcedAt = double.NaN;
        MessageBus.Instance.Subscribe(MessageBusType.PlaySongAction, _ => announcedAt = Time.Now);
        // The level is put in the session before the scene opens, as the game screen takes its
        // song from there.
        game.Manager.SessionData.currentLevel = new LevelDataModel { songData = game.Manager.StoreData.listAllSongs[0] };

        SceneManager.Instance.OpenScene(Scenes.MainGame, playAnm: false);
        game.WaitUntil(() => SceneManager.Instance.CurrentScene == Scenes.MainGame);
        // PlaySongAction goes out about 0.3 seconds before MainGame becomes the current scene.
        Assert.Equal(0.3, Time.Now - announcedAt, tolerance: 0.04);

        game.Profile.CurrentDiamond = 15;
        // The profile in memory already holds 15 here, but the file keeps 20 until the game loses
        // the focus.
        Assert.Equal(20, game.Frame().Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.diamond);
        Assert.Equal(15, game.SetFocus(false).Saved<UserDataModel>(DataFiles.USER_DATA_FILE)!.diamond);
    }

    [Fact]
    public void APopupTakesTheFocusButIsNeverTheCurrentScene()
    {
        using var game = TestGame.AtHome();
        var scenes = SceneManager.Instance;

        scenes.OpenPopup(Scenes.ProgressStarPopUp);
        game.WaitFor(Scenes.ProgressStarPopUp);
        // The popup leaves both scene properties as they were and changes LastOpenSceneName alone,
        // which Back sets to the home screen again.
        Assert.Equal((Scenes.SplashScreen, Scenes.HomeUI), (scenes.BeforeScene, scenes.CurrentScene));
        Assert.Equal("ProgressStarPopUp", scenes.LastOpenSceneName);

        game.Back();
        Assert.Equal("HomeUI", scenes.LastOpenSceneName);
    }
}
