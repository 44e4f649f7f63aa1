/*
 * Turns a string into characters with settled attributes, and any stretch of them into glyph runs
 * in the order they appear on screen. The constructor cleans the text, takes out colour marks,
 * works out directions and picks fonts, in that order, since each step indexes the result of the
 * one before. LineBreaker and TextBlock then call Width to try out lines and Shape to get the runs
 * to draw. The language is read only at construction, so a change of language needs a new
 * paragraph.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Chimerush.Platform;

/// <summary>A text with a font, a direction and a colour chosen for each character. Lengths are in ems.</summary>
internal sealed partial class Paragraph
{
    /// <summary>
    /// One entry for each UTF-16 unit of Content, at the same index; both halves of a surrogate
    /// pair hold the same entry.
    /// </summary>
    private readonly Attributes[] attributes;

    public Paragraph(string text, bool hasMarks, FontWeight weight)
    {
        var colors = new List<SKColor?>();
        // Cleaning comes first because normalising can change the length, as when "e" and a
        // combining accent become one character, and the colours are stored by index.
        Content = hasMarks ? StripMarks(Clean(text), colors) : Clean(text);
        bool[] rightToLeft = Directions(Content, out bool isRightToLeft);
        IsRightToLeft = isRightToLeft;

        var engine = Engine.Current;
        bool preferChinese = engine.Localization.Language.StartsWith("Chinese", StringComparison.Ordinal) || LacksHan(engine.Fonts, weight);
        attributes = new Attributes[Content.Length];
        int at = 0;
        foreach (var rune in Content.EnumerateRunes())
        {
            // A line break is looked up as a space, so that it does not ask for a fallback font.
            var typeface = engine.Fonts.For(rune.Value == '\n' ? ' ' : rune.Value, weight, preferChinese);
            // Without marks the colour list is empty, and each character gets null, which leaves
            // the colour to the drawing code.
            attributes.AsSpan(at, rune.Utf16SequenceLength).Fill(new Attributes(typeface, rightToLeft[at], colors.ElementAtOrDefault(at)));
            at += rune.Utf16SequenceLength;
        }
    }

    public string Content { get; }

    public bool IsRightToLeft { get; }

    /// <summary>
    /// Shapes the stretch anew on each call. Widths of parts need not add up to that of the whole,
    /// as kerning and joined letters depend on neighbours.
    /// </summary>
    public float Width(int start, int end) => Shape(start, end).Sum(run => run.Width);

    /// <summary>The glyph runs of a stretch of the text, from left to right.</summary>
    public List<GlyphRun> Shape(int start, int end)
    {
        var runs = new List<GlyphRun>();
        for (int at = start, next; at < end; at = next)
        {
            var style = attributes[at];
            for (next = at + 1; next < end && attributes[next] == style;)
                next++;
            var (glyphs, positions, width) = style.Typeface.Shape(Content, at, next - at, style.RightToLeft);
            runs.Add(new GlyphRun(style.Typeface, glyphs, positions, width, style.RightToLeft, style.Color));
        }

        // Stretches against the paragraph's direction keep their own order.
        for (int at = 0, count; at < runs.Count; at += Math.Max(count, 1))
        {
            // Left-to-right runs 1 2 inside right-to-left A and B stand here as A 1 2 B and become
            // A 2 1 B. A count of zero reverses nothing, and the loop steps on by one.
            count = runs.Skip(at).TakeWhile(run => run.RightToLeft != IsRightToLeft).Count();
            runs.Reverse(at, count);
        }

        // Turning the whole line round then gives B 1 2 A, with the inner stretch readable again.
        if (IsRightToLeft)
            runs.Reverse();
        return runs;
    }

    // Going through runes replaces broken surrogates, on which normalising would throw.
    private static string Clean(string text) => Ascii.IsValid(text) && !text.Any(char.IsControl)
        ? text
        : string.Concat(text.EnumerateRunes().Where(rune => rune.Value != '\r').Select(Printable)).Normalize();

    /// <summary>
    /// Line breaks survive because LineBreaker cuts at them; other controls, such as tabs, become a
    /// space.
    /// </summary>
    private static string Printable(Rune rune) => rune.Value is not '\n' && (Rune.IsControl(rune) || rune.Value is 0xFFFE or 0xFFFF) ? " " : rune.ToString();

    /// <summary>
    /// True when the main font lacks a Han character that the fallback has; all Han characters then
    /// come from the fallback, so that a word does not mix two designs. Comparing references works
    /// because FontSet opens each font once.
    /// </summary>
    private bool LacksHan(FontSet fonts, FontWeight weight) =>
        Content.Any(c => Scripts.IsHan(c) && fonts.For(c, weight, false) != fonts.For('a', weight, false));

    private static string StripMarks(string text, List<SKColor?> colors)
    {
        var plain = new StringBuilder();
        SKColor? color = null;
        // Split also returns what the pattern's single group captured, so plain text has even
        // indexes and marks odd ones: "a[FF0000]b" gives "a", "FF0000", "b".
        foreach (var (index, piece) in Mark().Split(text).Index())
        {
            if (index % 2 == 0)
            {
                plain.Append(piece);
                colors.AddRange(Enumerable.Repeat(color, piece.Length));
            }
            else
            {
                // Marks do not nest: "-" goes back to no colour, not to the previous one.
                // "FF000080" is red with alpha 128.
                color = piece == "-" ? null : SKColor.Parse(piece[..6]).WithAlpha(piece.Length > 6 ? Convert.ToByte(piece[6..], 16) : byte.MaxValue);
            }
        }

        return plain.ToString();
    }

    // The first letter sets the paragraph's direction. Digits run left to right; anything else follows its neighbours when they agree.
    private static bool[] Directions(string text, out bool paragraph)
    {
        // With no letter at all this tests '\0', which makes the paragraph left to right.
        paragraph = Scripts.IsArabic(text.FirstOrDefault(char.IsLetter));
        var result = new bool[text.Length];
        if (!text.Any(c => Scripts.IsArabic(c)))
            return result;

        bool before = paragraph;
        for (int i = 0; i < text.Length; i++)
        {
            // Only digits and letters update the direction that later spaces and punctuation
            // compare with.
            if (Strong(text[i]) is { } own)
                result[i] = before = own;
            else if (text[i] == '%' && i > 0 && char.IsDigit(text[i - 1]))
                result[i] = false;
            else
                result[i] = (text.Skip(i).Select(Strong).FirstOrDefault(next => next is not null) ?? paragraph) == before ? before : paragraph;
        }

        return result;

        // Digits are tested first because the Arabic range contains digits too, and those must
        // also run left to right.
        static bool? Strong(char c) => char.IsDigit(c) ? false : Scripts.IsArabic(c) ? true : char.IsLetter(c) ? false : null;
    }

    /// <summary>
    /// Must keep exactly one capturing group, on which StripMarks relies. Brackets with other
    /// contents, such as "[FFF]", stay in the text.
    /// </summary>
    [GeneratedRegex(@"\[(-|[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\]")]
    private static partial Regex Mark();

    /// <summary>
    /// Shape joins neighbours whose entries are equal, so a change of font, direction or colour
    /// starts a new run.
    /// </summary>
    private readonly record struct Attributes(Typeface Typeface, bool RightToLeft, SKColor? Color);
}

/// <summary>
/// Positions count from the run's own left end; TextBlock places runs by adding up their widths.
/// </summary>
internal sealed record GlyphRun(Typeface Typeface, ushort[] Glyphs, SKPoint[] Positions, float Width, bool RightToLeft, SKColor? Color);
