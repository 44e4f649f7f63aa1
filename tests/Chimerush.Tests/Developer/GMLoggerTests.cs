/*
 * Checks what GMLogger passes to an ILogProvider: the level, sender, group, message, meta text and
 * call stack. Each test starts a bare game, adds a Receiver to the static list of providers and
 * sets the static format and switches, then logs and compares what the Receiver stored.
 */
namespace Chimerush.Tests;

/// <summary>What the switchable logger hands to a receiver.</summary>
public class GMLoggerTests
{
    [Fact]
    public void ALineCarriesItsSenderAndLevelAndIsDroppedWhenItsLevelIsOff()
    {
        using var game = TestGame.Bare();
        var log = GMLogger.GetLogger(typeof(GMCommand));
        // Logged before the receiver is added, so it is missing from the lines counted below, as
        // is the warning that is switched off. Three of the five calls remain.
        log.Info("nobody hears this");
        var receiver = new Receiver();
        GMLogger.logProviders.Add(receiver);
        GMLogger.logFormat = LogFormat.Sender | LogFormat.Type;

        log.InfoFormat("{0} diamonds", 5);
        // With two arguments the first is the group and the second the message, so 3 arrives as
        // text.
        log.Debug("panel", 3);
        GMLogger.warnEnabled = false;
        log.Warn("switched off");
        log.Exception("failed", Thrown());

        Assert.Equal(3, receiver.lines.Count);
        Assert.Equal((LogType.Info, "[Chimerush.Game.GMCommand] ", "", "5 diamonds", "[Chimerush.Game.GMCommand] INFO, "), receiver.lines[0]);
        Assert.Equal((LogType.Debug, "[Chimerush.Game.GMCommand] ", "panel", "3", "[Chimerush.Game.GMCommand] DEBUG, "), receiver.lines[1]);
        var (level, _, _, message, _) = receiver.lines[2];
        Assert.Equal(LogType.Error, level);
        // The message holds the caller's text, then the exception's type and message, then its
        // stack frames, each on a line that starts with "$".
        Assert.StartsWith("failed\nInvalidOperationException: boom\n$@at ", message, StringComparison.Ordinal);
        Assert.All(message.Split('\n')[2..], line => Assert.StartsWith("$", line, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutASenderTheCallerIsNamedAndItsFramesComeFirst()
    {
        using var game = TestGame.Bare();
        var receiver = new Receiver();
        GMLogger.logProviders.Add(receiver);
        (GMLogger.logFormat, GMLogger.stackTrace) = (LogFormat.Sender, true);

        GMLogger.current.Error("from a test");
        GMLogger.current.Exception("and again", Thrown());

        Assert.All(receiver.lines, line => Assert.Equal("[GMLoggerTests] ", line.Item2));
        // The stack starts at the method that logged, even for an exception thrown in Thrown.
        // Renaming this test means changing this text too.
        Assert.All(receiver.stacks, stack => Assert.StartsWith("$@GMLoggerTests:WithoutASenderTheCallerIsNamedAndItsFramesComeFirst (at ", stack, StringComparison.Ordinal));
    }

    /// <summary>
    /// Throwing and catching gives the exception a stack trace; one that is only constructed has
    /// none.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException thrown)
        {
            return thrown;
        }
    }

    private sealed class Receiver : ILogProvider
    {
        public readonly List<(LogType, string, string, string, string)> lines = [];
        public readonly List<string> stacks = [];

        public void Log(LogType type, object? sender, string group, string message, string meta, string callStack)
        {
            lines.Add((type, $"{sender}", group, message, meta));
            stacks.Add(callStack);
        }
    }
}
