/*
 * Holds the remote console's commands as static methods with one common signature, marked by an
 * attribute with their words and help. A method gets its arguments as text, so those that take any
 * check the count first, then parse, and act on the game only when both succeed. Answers go to the
 * writer and not to a return value.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>Marks a command of the remote console: the words that call it, and its help.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCommandAttribute(string command, string help = "") : Attribute
{
    /// <summary>
    /// May be several words, as in "set gamespeed"; the arguments a method gets start after the
    /// last of them.
    /// </summary>
    public string Command { get; } = command;

    public string Help { get; } = help;
}

/// <summary>The commands of the remote console. Each gets the words after the command and writes its answer to the output.</summary>
public static class GMCommands
{
    [RemoteCommand("set gamespeed", "Set tiles running speed, received only 1 float argument ")]
    public static void SetGameSpeed(IReadOnlyList<string> args, TextWriter output)
    {
        // The count is checked before args[0] is read, which would throw on an empty list.
        if (args.Count != 1)
            output.WriteLine("Wrong command format, ONE float argument is expected in this command");
        else if (float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float speed) && float.IsFinite(speed))
        {
            // Repeats the text as typed, not the parsed number. Parsing is by the invariant
            // culture, so the decimal sign is a point on every machine: "1.5" is read, "fast" gets
            // the examples below.
            output.WriteLine("Setting game speed to " + args[0]);
            Gameplay.GMSetGameSpeed(speed);
        }
        else
            output.WriteLine("Wrong float format, some example: 0.01, 0.005, 1.5, 2.8");
    }

    [RemoteCommand("set gameautoplay")]
    public static void SetGameAutoPlay(IReadOnlyList<string> args, TextWriter output)
    {
        // Any whole number but 0 turns it on, so "2" and "-1" do too; a word such as "true" is not
        // a number and gets the format message.
        if (args.Count != 1)
            output.WriteLine("Wrong command format, ONE integer argument is expected in this command");
        else if (int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            Gameplay.GMSetAutoPlay(value != 0);
        else
            output.WriteLine("Wrong argument format, use 0 for false, any other value for true");
    }

    [RemoteCommand("show fps", "Display current FPS")]
    public static void ShowFps(IReadOnlyList<string> args, TextWriter output)
    {
        // Reaches the current engine's overlay, if there is one that is not destroyed. The
        // arguments are not looked at.
        FPS.SetVisible(true);
        output.WriteLine("FPS is shown");
    }

    [RemoteCommand("hide fps", "Hide current FPS")]
    public static void HideFps(IReadOnlyList<string> args, TextWriter output)
    {
        FPS.SetVisible(false);
        output.WriteLine("FPS is hidden");
    }

    [RemoteCommand("logout parse", "Logout from Parse")]
    public static void LogoutParse(IReadOnlyList<string> args, TextWriter output) => Log.Info("Logging out from Parse...");

    [RemoteCommand("increase achievementproperty", "Increase achievement property")]
    public static void IncreaseAchievementProperty(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count != 2)
            output.WriteLine("Wrong command format, need 1 id and 1 value as integer");
        else if (int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
        {
            // The first argument is passed on as text and is the property's id; the second is the
            // amount, which may have a minus sign.
            output.WriteLine("Increasing achievement property by " + args[1]);
            AchievementHelper.GMIncreaseAchievementProperty(args[0], amount);
        }
    }
}
