namespace Chimerush.Platform;

/// <summary>A text laid out once and then drawn cheaply. Labels use it; so can a widget that draws text by itself.</summary>
public sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.3f;
    private const float Baseline = 1.02f;
    private const float ShrinkStep = 0.94f;

    // A label that is given exactly the width it asked for must not wrap over a rounding error.
    private const float Slack = 0.5f;

    private readonly TextStyle style;
    private readonly List<Piece> pieces = [];
    private readonly float fontSize;
    private readonly Paragraph paragraph;
    private readonly List<(int Start, int End)> lines;

    public TextBlock(Text text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        this.style = style;
        paragraph = new Paragraph(text.ToString(), text.HasMarks, style.Weight);
        PlainText = paragraph.Content;
        maxWidth += Slack;

        float smallest = Math.Min(style.Size, Math.Max(Space.SmallestText, style.Size * style.MinScale));
        fontSize = style.Size;
        while (!TryFit(maxWidth / fontSize, fontSize <= smallest, out lines) && fontSize > smallest)
            fontSize = Math.Max(smallest, fontSize * ShrinkStep);

        IsCut = lines.Count > style.MaxLines;
        int count = Math.Min(lines.Count, style.MaxLines);
        for (int row = 0; row < count; row++)
        {
            var (start, end) = lines[row];
            AddLine(IsCut && row == count - 1 ? WithEllipsis(start, maxWidth / fontSize) : paragraph.Shape(start, end), row);
        }

        // A single line keeps its height when it shrinks, so that rows of labels stay aligned.
        Size = new Vector2(pieces.Count == 0 ? 0 : pieces.Max(piece => piece.LineWidth), LineHeight * (count == 1 ? style.Size : count * fontSize));
        LineCount = count;
        IsNatural = fontSize == style.Size && !IsCut && count == PlainText.Count('\n') + 1;
    }

    /// <summary>The words without their colour marks.</summary>
    public string PlainText { get; }

    public Vector2 Size { get; }

    public int LineCount { get; }

    /// <summary>Whether the text ends in an ellipsis.</summary>
    public bool IsCut { get; }

    /// <summary>True when the width limit changed nothing, so that more room would give the same block.</summary>
    internal bool IsNatural { get; }

    /// <summary>Draws the block in <paramref name="area"/>: aligned by its style, and centred vertically.</summary>
    public void Draw(Painter painter, SKRect area, SKColor? color = null)
    {
        if (style.OutlineWidth > 0)
            DrawPieces(painter, area, Brush.Stroke(style.OutlineColor, style.OutlineWidth * 2));
        DrawPieces(painter, area, color ?? style.Color);
    }

    /// <summary>The line, of no width, that stands before the character of that index. For left-aligned text.</summary>
    internal SKRect CaretAt(int index)
    {
        int row = Math.Max(0, lines.FindLastIndex(line => line.Start <= index));
        var (start, end) = lines[row];
        float advance = paragraph.Width(start, Math.Clamp(index, start, end));
        float x = paragraph.IsRightToLeft ? paragraph.Width(start, end) - advance : advance;
        return SKRect.Create(x * fontSize, row * LineHeight * fontSize, 0, LineHeight * fontSize);
    }

    public void Dispose()
    {
        foreach (var piece in pieces)
            piece.Blob.Dispose();
        pieces.Clear();
    }

    private void DrawPieces(Painter painter, SKRect area, Brush brush)
    {
        float top = area.MidY - LineCount * LineHeight * fontSize / 2;
        foreach (var piece in pieces)
        {
            float x = area.Left + (area.Width - piece.LineWidth) * (int)style.Align / 2 + piece.X;
            var ink = brush.StrokeWidth == 0 && piece.Color is { } marked ? marked : brush;
            painter.Canvas.DrawText(piece.Blob, x, top + (piece.Row * LineHeight + Baseline) * fontSize, painter.Paint(ink));
        }
    }

    private bool TryFit(float width, bool splitWords, out List<(int Start, int End)> lines)
    {
        int length = paragraph.Content.Length;
        if (!paragraph.Content.Contains('\n') && paragraph.Width(0, length) <= width)
        {
            lines = [(0, length)];
            return true;
        }

        lines = [.. LineBreaker.Break(paragraph, width, splitWords).Take(style.MaxLines + 1)];
        return lines.Count <= style.MaxLines && lines.All(line => paragraph.Width(line.Start, line.End) <= width);
    }

    private List<GlyphRun> WithEllipsis(int start, float width)
    {
        var dots = new Paragraph("...", hasMarks: false, style.Weight).Shape(0, 3);
        int stop = paragraph.Content.IndexOf('\n', start) is >= 0 and var newline ? newline : paragraph.Content.Length;
        var kept = paragraph.Shape(start, LineBreaker.LongestFit(paragraph, start, stop, width - dots[0].Width));
        return paragraph.IsRightToLeft ? [.. dots, .. kept] : [.. kept, .. dots];
    }

    private void AddLine(List<GlyphRun> runs, int row)
    {
        float lineWidth = runs.Sum(run => run.Width) * fontSize;
        float x = 0;
        foreach (var run in runs)
        {
            if (run.Typeface.MakeBlob(run.Glyphs, run.Positions, fontSize) is { } blob)
                pieces.Add(new Piece(blob, x, row, lineWidth, run.Color));
            x += run.Width * fontSize;
        }
    }

    private readonly record struct Piece(SKTextBlob Blob, float X, int Row, float LineWidth, SKColor? Color);
}
