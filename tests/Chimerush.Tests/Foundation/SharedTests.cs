/*
 * Covers small pieces that the rest of the game leans on: singletons and static flags, nodes that
 * outlive their screen, the stripping of accents, and the culture of the test run.
 */
using System.Globalization;

namespace Chimerush.Tests;

public class SharedTests
{
    [Fact]
    public void SingletonsAndFlagsBelongToOneRunOfTheApp()
    {
        using var game = TestGame.Bare();
        var first = MessageBus.Instance;
        Assert.Same(first, MessageBus.Instance);
        first.Destroy();
        // Instance creates a new object once the old one is destroyed, so a reference held across
        // Destroy goes stale.
        Assert.NotSame(first, MessageBus.Instance);
        Assert.Equal("[@MessageBus]", MessageBus.Instance.Name);
        MessageBus.Instance.Reset();
        Assert.Equal("MessageBus", MessageBus.Instance.Name);

        Static.canMusic = false;
        game.Quit();
        game.StartEngine();
        // The flag set to false is true again because starting the engine anew restores the
        // defaults.
        Assert.True(Static.canMusic);
    }

    [Fact]
    public void OnlyTheFirstPersistentObjectOfANameSurvives()
    {
        using var game = TestGame.Bare();
        var screen = game.Show(Stack());
        var kept = new[] { "a", "a", "b" }.Select(name => screen.Add(new Node { Name = name })).ToList();
        // GlobalData lets a node outlive the screen it was added to. The second "a" finds the name
        // taken and goes, while "b" stays.
        kept.ForEach(node => node.Add(new GlobalData()));
        screen.Destroy();
        Assert.Equal([true, false, true], kept.Select(node => node.IsShown));
    }

    /// <summary>
    /// The ü of Für is no Vietnamese letter and has to stay, whereas Đ, ư, ờ and ề become plain
    /// letters.
    /// </summary>
    [Fact]
    public void SanitisingStripsVietnameseAccentsOnly() => Assert.Equal("Duong ve, Für", "Đường về, Für".Sanitize());

    // Files, tables and documents must read alike on every machine, so the whole suite runs under a decimal comma.
    [Fact]
    public async Task TheSuiteRunsWhereNumbersHaveADecimalComma()
    {
        static string Separator() => CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        // The culture is checked on a pool thread too, as game code may run there.
        Assert.Equal([",", ","], [Separator(), await Task.Run(Separator, TestContext.Current.CancellationToken)]);
    }
}
