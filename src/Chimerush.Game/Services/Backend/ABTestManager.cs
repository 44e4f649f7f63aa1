namespace Chimerush.Game;

/// <summary>The A/B options. Each is drawn once per install, and reported once per run when the manager is first used.</summary>
public sealed class ABTestManager : Singleton<ABTestManager>
{
    /// <summary>The index of the option drawn for the game-mode test.</summary>
    public readonly int GameMode = LoadOption("AB Test - Game Mode", ["A"], "AB_TestGame_Mode");

    /// <summary>The index of the option drawn for the daily-reward test.</summary>
    public readonly int NewDailyReward = LoadOption("AB Test - New Daily Reward", ["A", "B"], "AB_TestNewDaiLyReward");

    /// <summary>The option of a song-data test that is not running: always 0.</summary>
    public readonly int NewSongData;

    private const string DefaultSoundfont = "A";

    public bool GameModeEnable => GameMode > 0;

    /// <summary>Off for everyone, whichever option was drawn.</summary>
    public bool NewDailyRewardEnable => false;

    /// <summary>The variant of the instruments that the backend asks for: "A", "B" or "C".</summary>
    public string ABSoundfont() =>
        FireBaseMessInit.Ok ? OnlineSdks.Current.Backend.Config.GetText("ab_soundfont", DefaultSoundfont) : DefaultSoundfont;

    /// <summary>Gives the start-up something to call, so that the options are drawn then.</summary>
    public void Initialize() { }

    private static int LoadOption(string name, string[] options, string fireBaseEventName)
    {
        var engine = Engine.Current;
        int index = engine.Preferences.GetInt(name, -1);
        if (index < 0 || index >= options.Length)
            engine.Preferences.SetInt(name, index = engine.Random.Next(options.Length));
        AnalyticsHelper.Instance.LogABTest(name, options[index], fireBaseEventName);
        return index;
    }
}
