using System.Globalization;

namespace Chimerush.Platform;

/// <summary>Cuts a paragraph into lines. Widths are in ems.</summary>
internal static class LineBreaker
{
    /// <summary>Lines as ranges of the text. A word wider than a line stays whole unless <paramref name="splitWords"/> is set.</summary>
    public static IEnumerable<(int Start, int End)> Break(Paragraph paragraph, float width, bool splitWords)
    {
        string text = paragraph.Content;
        for (int start = 0; start <= text.Length;)
        {
            int stop = text.IndexOf('\n', start) is >= 0 and var newline ? newline : text.Length;
            int end = WordEnd(text, start, stop);
            while (end < stop && WordEnd(text, end, stop) is var further && paragraph.Width(start, further) <= width)
                end = further;
            if (splitWords && paragraph.Width(start, end) > width)
                end = Math.Max(LongestFit(paragraph, start, end, width), start + StringInfo.GetNextTextElementLength(text, start));

            yield return (start, end);
            for (start = end; start < stop && text[start] == ' ';)
                start++;
            if (start >= stop)
                start = stop + 1;
        }
    }

    /// <summary>The end of the longest stretch from <paramref name="start"/> that fits the width.</summary>
    public static int LongestFit(Paragraph paragraph, int start, int end, float width)
    {
        int fit = start;
        while (fit < end && fit + StringInfo.GetNextTextElementLength(paragraph.Content, fit) is var next && paragraph.Width(start, next) <= width)
            fit = next;
        return Math.Min(fit, end);
    }

    private static int WordEnd(string text, int at, int stop)
    {
        while (at < stop && text[at] == ' ')
            at++;
        while (at < stop && ++at < stop && !CanBreakBefore(text, at))
        {
        }

        return at;
    }

    private static bool CanBreakBefore(string text, int at) =>
        text[at] == ' '
        || (text[at - 1] == '-' && char.IsLetter(text[at]))
        || ((Scripts.BreaksAnywhere(text[at]) || Scripts.BreaksAnywhere(text[at - 1]))
            && !Scripts.MustNotStartLine(text[at]) && !Scripts.MustNotEndLine(text[at - 1]));
}
