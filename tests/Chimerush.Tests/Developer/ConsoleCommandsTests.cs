/*
 * Checks how ConsoleCommands turns a typed line into a method call and the result into text. Each
 * test starts a bare game and registers the nested Provider, whose public methods become the
 * commands. The expected strings are exact, so renaming a Provider method or parameter can break
 * the help and error texts asserted here.
 */
using System.ComponentModel;
using System.Numerics;

namespace Chimerush.Tests;

/// <summary>The command registry, on a small provider of its own.</summary>
public class ConsoleCommandsTests
{
    /// <summary>
    /// Each row is a line and the text it must return. Brackets run an inner command first: in say
    /// {say [gem 2]}, gem runs, and its result passes through both say calls. NaN and the
    /// infinities are floats in .NET, yet they must match no overload.
    /// </summary>
    [Theory]
    [InlineData("GEM 1000", "gem 1000")]
    [InlineData("help", "all")]
    [InlineData("help gem", "one gem")]
    [InlineData("auto", "auto on")]
    [InlineData("auto 0", "auto 0")]
    [InlineData("say \"two words\"", "two words")]
    [InlineData("say \"a \\\"quoted\\\" word\"", "a \"quoted\" word")]
    [InlineData("say [gem 5]", "gem 5")]
    [InlineData("say {say [gem 2]}", "gem 2")]
    [InlineData("flag yes", "True")]
    [InlineData("flag OFF", "False")]
    [InlineData("at (1.5 2)", "<1.5, 2>")]
    [InlineData("sum (1 2 3)", "6")]
    [InlineData("scale 1.5", "1.5")]
    [InlineData("scale NaN", "ERROR: Could not find matching parameter list for command \"scale\" with parameters [NaN].")]
    [InlineData("scale -Infinity", "ERROR: Could not find matching parameter list for command \"scale\" with parameters [-Infinity].")]
    [InlineData("nothing", "")]
    [InlineData("gem x", "ERROR: Could not find matching parameter list for command \"gem\" with parameters [x].")]
    [InlineData("flag maybe", "ERROR: Could not find matching parameter list for command \"flag\" with parameters [maybe].")]
    [InlineData("nope", "ERROR: Unknown command \"nope\"")]
    [InlineData("System.Environment.Exit 3", "ERROR: Unknown command \"System.Environment.Exit\"")]
    [InlineData("fail", "ERROR: boom")]
    [InlineData("say \"open", "ERROR: The quote \"open is not closed.")]
    [InlineData("say [gem 1", "ERROR: The bracket [ in [gem 1 is not closed.")]
    public void ALineRunsTheOverloadThatItsWordsFit(string line, string result)
    {
        using var game = TestGame.Bare();
        ConsoleCommands.AddCommandProvider(new Provider(), null);
        Assert.Equal(result, ConsoleCommands.ExecuteCommand(line));
    }

    [Fact]
    public void HelpListsEveryOverloadWithItsDescription()
    {
        using var game = TestGame.Bare();
        ConsoleCommands.AddCommandProvider(new Provider(), null);
        string all = ConsoleCommands.GetAllCommandHelps();
        // Every overload has its own entry, with an empty line where a description would stand.
        // The list starts with "at" although Provider declares gem first, so it does not follow
        // the order of declaration.
        Assert.StartsWith("-----------------------\n> at (Vector2 point)\n> \n\n> auto()\n> \n\n> auto (Int32 value)\n", all, StringComparison.Ordinal);
        Assert.EndsWith("\n----------------------", all, StringComparison.Ordinal);

        string dashes = new('-', 89);
        // The Description and CmdDetail attributes of gem supply the two middle lines, in that
        // order.
        Assert.Equal($"{dashes}\n> gem (Int32 diamonds)\n> Adds diamonds\n> Any whole number\n{dashes}", ConsoleCommands.GetCommandHelp("gem"));
        Assert.Equal("Command \"nope\" not found.", ConsoleCommands.GetCommandHelp("nope"));
    }

    [Fact]
    public void AnOperationThatCannotBeCalledIsNamedInAWarning()
    {
        using var game = TestGame.Bare();
        // Set before the provider is added, because the warning is logged during that call.
        game.ToleratesFaults = true;
        ConsoleCommands.AddCommandProvider(new Provider(), null);
        Assert.True(game.HasLogged("parameters with no supported conversion:\n\ntake\n"));
        // The command is still registered: the error is about its parameters, not an unknown
        // command.
        Assert.StartsWith("ERROR: Could not find", ConsoleCommands.ExecuteCommand("take x"), StringComparison.Ordinal);
    }

    private sealed class Provider
    {
        [Description("Adds diamonds")]
        [CmdDetail("Any whole number")]
        public string gem(int diamonds) => $"gem {diamonds}";

        public string help() => "all";

        public string help(string command) => "one " + command;

        public string auto() => "auto on";

        public string auto(int value) => $"auto {value}";

        public string say(string text) => text;

        public bool flag(bool value) => value;

        public Vector2 at(Vector2 point) => point;

        public int sum(int[] values) => values.Sum();

        public float scale(float factor) => factor;

        public void nothing() { }

        /// <summary>
        /// The exception must not leave ExecuteCommand; its message comes back as "ERROR: boom".
        /// </summary>
        public void fail() => throw new InvalidOperationException("boom");

        /// <summary>
        /// Provider stands here as a parameter type that no word can be converted to.
        /// </summary>
        public void take(Provider other) { }
    }
}
