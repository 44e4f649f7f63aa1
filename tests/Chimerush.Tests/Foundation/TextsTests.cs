/*
 * Guards the table of texts from both sides. The first test goes through the keys and languages of
 * the loaded table, and the second searches the source code for keys that the table lacks. Both
 * collect their findings before asserting, so one failure shows them all.
 */
using System.Text.RegularExpressions;

namespace Chimerush.Tests;

public partial class TextsTests
{
    [Fact]
    public void EveryKeyIsInEveryLanguageWithItsValuesAndCanBeDrawn()
    {
        using var game = new TestGame().Start();
        var table = game.Engine.Localization;
        Assert.Equal(15, table.Languages.Count());

        // Reports the first fault of a text: missing, different placeholders, or a character that
        // no font covers. Line breaks are exempt from the glyph check as they are not drawn.
        var faults =
            from key in table.Keys
            from language in table.Languages
            let text = table.Find(key, language)
            let fault = text is null ? "is missing"
                : !Values(text).SetEquals(Values(table.Get(key))) ? "has other values than in English"
                : text.EnumerateRunes().Any(rune => rune.Value != '\n' && !game.Engine.Fonts.Covers(rune.Value)) ? "has a character without a glyph"
                : null
            where fault is not null
            select $"{key} {fault}";
        // The language is not part of the message, so a fault found in several languages is listed
        // once. Comparing with an empty string puts the list in the failure message.
        Assert.Equal("", string.Join('\n', faults.Distinct()));
    }

    [Fact]
    public void EveryKeyThatTheCodeNamesIsInTheTable()
    {
        using var game = new TestGame().Start();
        var named = Directory.EnumerateFiles(Path.Combine(Gallery.RepositoryRoot, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInCode().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);
        Assert.Empty(named.Except(game.Engine.Localization.Keys));
    }

    /// <summary>
    /// A set, because translations may order or repeat their placeholders differently.
    /// </summary>
    private static HashSet<string> Values(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Matches literal keys alone: the comma or bracket must follow the closing quote, so a key put
    /// together with + is passed over.
    /// </summary>
    [GeneratedRegex("""(?:Text\.Of|Localization\.Get)\("([^"]+)"[,)]""")]
    private static partial Regex KeyInCode();
}
