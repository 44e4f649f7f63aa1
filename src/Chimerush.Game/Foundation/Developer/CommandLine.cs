using System.Text;

namespace Chimerush.Game;

/// <summary>A nested command line given as a parameter; its result text stands in its place.</summary>
public sealed record ConsoleCommandWrapper(string command);

/// <summary>A command line that cannot be run; its message is what the console shows.</summary>
public sealed class ConsoleCommandException(string message) : Exception(message);

/// <summary>
/// Splits a command line into tokens: a text, a <see cref="ConsoleCommandWrapper"/> for a part in [] or {}, or a list of tokens
/// for a part in ().
/// </summary>
public static class CommandLine
{
    /// <exception cref="ConsoleCommandException">A quote or a bracket is not closed.</exception>
    public static List<object> SplitParams(string line)
    {
        List<object> tokens = [];
        string rest = line.Trim();
        while (rest.Length > 0)
        {
            tokens.Add(ParseCommandParameter(rest, out int used));
            rest = rest[used..].Trim();
        }

        return tokens;
    }

    /// <summary>Reads the token at the start of <paramref name="text"/>.</summary>
    /// <param name="used">How many characters the token took, closing mark included.</param>
    public static object ParseCommandParameter(string text, out int used)
    {
        switch (text[0])
        {
            case '"':
                return Quoted(text, out used);
            case '[' or '{':
                int close = MatchingBracket(text);
                used = close + 1;
                return new ConsoleCommandWrapper(text[1..close].Trim());
            case '(':
                int end = text.IndexOf(')', StringComparison.Ordinal);
                if (end < 0)
                    throw new ConsoleCommandException($"The group {text} has no closing ).");
                used = end + 1;
                return SplitParams(text[1..end]);
            default:
                int space = text.IndexOf(' ', StringComparison.Ordinal);
                used = space < 0 ? text.Length : space;
                return text[..used];
        }
    }

    private static string Quoted(string text, out int used)
    {
        var inside = new StringBuilder();
        for (int i = 1; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] == '"')
            {
                inside.Append('"');
                i++;
            }
            else if (text[i] == '"')
            {
                used = i + 1;
                return inside.ToString();
            }
            else
            {
                inside.Append(text[i]);
            }
        }

        throw new ConsoleCommandException($"The quote {text} is not closed.");
    }

    private static int MatchingBracket(string text)
    {
        var (open, close) = (text[0], text[0] == '[' ? ']' : '}');
        int depth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == open)
                depth++;
            else if (text[i] == close && --depth == 0)
                return i;
        }

        throw new ConsoleCommandException($"The bracket {open} in {text} is not closed.");
    }
}
