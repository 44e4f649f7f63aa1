/*
 * Gives a developer typed access to the game's helpers, preferences and settings. The operations
 * are thin: they pass their parameters on, and those that return a string use it as the answer to
 * show. Help and Auto have overloads, told apart by whether a parameter is given, and Auto() and
 * NotAuto() are shorthands for Auto(int).
 */
using System.ComponentModel;

namespace Chimerush.Game;

/// <summary>The commands of the developer panel. Each public operation is a command, typed in lower case.</summary>
public sealed class GMCommand
{
    /// <summary>A logger for these commands; it has no receiver unless one is added.</summary>
    public static GMLogger log => Engine.Current.Slot<Loggers>().log;

    [Description("Display all available command")]
    public string Help()
    {
        string help = ConsoleCommands.GetAllCommandHelps();
        // The text goes to the log at error level and is also returned, so it can be read in both
        // places.
        Log.Error(help);
        return help;
    }

    [Description("Display a specific command")]
    public string Help(string command)
    {
        string help = ConsoleCommands.GetCommandHelp(command);
        Log.Error(help);
        return help;
    }

    [Description("Change current quality settings.")]
    [CmdDetail("Params> 0: Fastest, 1: Fast, 2: Simple, 3: Good, 4: Beautiful, 5: Fantastic.")]
    public string Quality(int value)
    {
        DrawingQuality.Level = value;
        // The answer reads the level back instead of repeating the parameter, so it shows the
        // clamped one: 9 gives "Fantastic (5)".
        return "Quality now set to: " + CheckQuality();
    }

    [Description("Get current quality settings.")]
    public string CheckQuality() => $"{DrawingQuality.Names[DrawingQuality.Level]} ({DrawingQuality.Level})";

    public string Auto(int auto)
    {
        // Any number above 0 turns it on, while 0 and negative numbers turn it off. The answer
        // repeats the number as given.
        GameConsts.isPlayAuto = auto > 0;
        return "Is AutoPlay:" + auto;
    }

    public string Auto() => Auto(1);

    public string NotAuto() => Auto(0);

    public string PauseGame(int pause)
    {
        if (pause > 0)
            Gameplay.GMPauseGame();
        else
            Gameplay.GMContinueGame();
        return pause > 0 ? "Pausing game" : "Continuing game";
    }

    public void Unsync() => Log.Info("Logging out from Parse...");

    public void UA(string ach) => AchievementHelper.GMUnlockAchievement(ach);

    public void UP(string p, int value) => AchievementHelper.GMIncreaseAchievementProperty(p, value);

    public void Ad() => AdHelper.Instance.TestInterstitial();

    public void gem(int diamonds) => ProfileHelper.Instance.AddDiamonds(diamonds);

    public void exp(int exp) => ProfileHelper.Instance.AddExpForUser(exp, GameManager.Instance.configUserLevel);

    /// <summary>
    /// Stores the number under a preference key and does no check of its own; the test for finite
    /// numbers is in ConsoleTypeConversion.TryConvert.
    /// </summary>
    public void speed(float speed) => Engine.Current.Preferences.SetFloat("speed", speed);

    public void fixedspeed(float fixedspeed) => Engine.Current.Preferences.SetFloat("fixedspeed", fixedspeed);

    public void ab() { }

    public void dc1() => DailyRewardManager.Instance.TestDiscountPopup1();

    public void dc2() => DailyRewardManager.Instance.TestDiscountPopup2();

    public void dc3() => DailyRewardManager.Instance.TestDiscountPopup3();

    private sealed class Loggers
    {
        /// <summary>
        /// The sender is this type, so the logger's lines carry its name.
        /// </summary>
        public readonly GMLogger log = GMLogger.GetLogger(typeof(GMCommand));
    }
}
