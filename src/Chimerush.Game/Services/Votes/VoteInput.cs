/*
 * Brings typed names to one form: square brackets and backslashes vanish, listed punctuation turns
 * into blanks, and each run of blanks shrinks to one.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Chimerush.Game;

/// <summary>Cleans a typed song name before it is looked up or proposed.</summary>
public static partial class VoteInput
{
    private const string ToSpace = "~`#%&*{}/+:,.;'=_<>?|\"!@^()$-";

    public static string formatText(string input)
    {
        var text = new StringBuilder(input.Replace("[", "").Replace("]", ""));
        for (int i = 0; i < text.Length; i++)
        {
            if (ToSpace.Contains(text[i]))
                text[i] = ' ';
        }

        string cleaned = Blanks().Replace(text.ToString(), " ");
        // At most one blank leads by now, so "(Hey) you" becomes "Hey you".
        if (cleaned.StartsWith(' '))
            cleaned = cleaned[1..];
        return cleaned.Replace("\\", "");
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
