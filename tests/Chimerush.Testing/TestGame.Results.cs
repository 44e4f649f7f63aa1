using System.Text;

namespace Chimerush.Testing;

public sealed partial class TestGame
{
    /// <summary>Levels that start at 0, 100 and 300 experience and pay 0, 5 and 10 diamonds; a fourth row at 600 closes the table.</summary>
    public TestGame WithThreeLevels() =>
        WithResource("LevelConfig", "header\n1\t0\t100\t0\t1.0\n2\t100\t200\t5\t1.0\n3\t300\t300\t10\t1.0\n4\t600\t0\t0\t1.0\n");

    public TestGame WithResource(string name, string text)
    {
        Resources.Replace(name, Encoding.UTF8.GetBytes(text));
        return this;
    }

    /// <summary>The words of the frontmost shown label of that name; null when there is none.</summary>
    public string? Read(string label) => Shown<Label>().LastOrDefault(shown => shown.Name == label)?.ShownText;

    /// <summary>Opens the result screen as the end of a run with these tallies does, and waits for its reveal.</summary>
    public TestGame EndRun(SongDataModel song, int score, int stars, int diamondTiles = 0, bool listened = false)
    {
        Counter.Clear();
        Counter.Count(Counter.KeyScore, score);
        Counter.Count(Counter.KeyStar, stars);
        Static.numberDiamondTaked = diamondTiles;
        Manager.SessionData.currentLevel = new LevelDataModel { songData = song };
        Manager.sessionLevel = true;
        AdHelper.Instance.SkipNextInterstitialTrigger();
        SceneManager.Instance.OnProgressChangeScene(Game.Scenes.ResultUI, listened);
        return Frame().WaitForResult();
    }

    /// <summary>Waits until the result screen has revealed everything and its controls can be used. An interstitial is closed.</summary>
    public TestGame WaitForResult()
    {
        WaitUntil(() => ShowsAd || Scenes.Screen is ResultSceneController);
        if (ShowsAd)
            CloseAd().WaitUntil(() => Scenes.Screen is ResultSceneController);
        return Wait(ResultControls.Delay + Motion.Slow).Frame();
    }
}
