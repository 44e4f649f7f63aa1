namespace Chimerush.Platform;

/// <summary>
/// How a list or strip shows that it scrolls: at each end beyond which more of it lies, its content fades out and a small
/// chevron points on, so that the last row or tab in view reads as cut off by the edge rather than as the last one there is.
/// </summary>
public static class EdgeFade
{
    /// <summary>How far in from the edge the content fades, in design units; never more than a quarter of the view.</summary>
    public const float Length = 96;

    // Under this much content beyond an edge the fade is partial, so that it comes and goes smoothly at the ends.
    private const float FullFadeDistance = 160;

    // The steps by which the content comes back in the inner half of a band.
    private const int Steps = 8;

    // An opacity under which nothing is drawn.
    private const float Invisible = 0.004f;

    private const float ChevronSize = 40;

    // From the edge to the chevron's middle.
    private const float ChevronInset = 28;

    // A chevron that points to the end of the axis: right, or down once turned a quarter clockwise.
    private static readonly Drawing Chevron = Drawing.Glyph(stroke: "M9 4.5l7.5 7.5L9 19.5", strokeWidth: 3.4f);

    /// <summary>Draws the content through the fade.</summary>
    /// <param name="size">The view's size.</param>
    /// <param name="before">How much content lies beyond the start edge (left or top), in design units.</param>
    /// <param name="after">How much lies beyond the end edge.</param>
    /// <param name="drawContent">Draws all of the content, clipped to the view.</param>
    public static void Draw(Painter painter, Axis axis, Vector2 size, float before, float after, Action<Painter> drawContent)
    {
        int along = (int)axis;
        float band = Math.Min(Length, size[along] / 4);
        float fadeBefore = Strength(before);
        float fadeAfter = Strength(after);
        if (band <= 0 || (fadeBefore == 0 && fadeAfter == 0))
        {
            drawContent(painter);
            return;
        }

        float start = fadeBefore > 0 ? band : 0;
        float end = size[along] - (fadeAfter > 0 ? band : 0);
        using (painter.Save())
        {
            painter.Canvas.ClipRect(Span(axis, size, start, end));
            drawContent(painter);
        }

        if (fadeBefore > 0)
            DrawBand(painter, axis, size, 0, band, atEnd: false, fadeBefore, drawContent);
        if (fadeAfter > 0)
            DrawBand(painter, axis, size, size[along] - band, band, atEnd: true, fadeAfter, drawContent);
    }

    /// <summary>Draws the chevrons, over the content and in the view's own coordinates.</summary>
    public static void DrawChevrons(Painter painter, Axis axis, Vector2 size, float before, float after)
    {
        if (Math.Min(Length, size[(int)axis] / 4) < ChevronInset * 2)
            return;
        DrawChevron(painter, axis, size, atEnd: false, Strength(before));
        DrawChevron(painter, axis, size, atEnd: true, Strength(after));
    }

    private static void DrawChevron(Painter painter, Axis axis, Vector2 size, bool atEnd, float strength)
    {
        if (strength == 0)
            return;
        bool across = axis == Axis.Horizontal;
        float along = atEnd ? size[(int)axis] - ChevronInset : ChevronInset;
        var middle = across ? new Vector2(along, size.Y / 2) : new Vector2(size.X / 2, along);
        using var _ = painter.Save();
        painter.Opacity *= strength;
        painter.Canvas.Translate(middle.X, middle.Y);
        painter.Canvas.RotateDegrees((across ? 0 : 90) + (atEnd ? 0 : 180));
        float half = ChevronSize / 2;
        painter.Draw(Chevron, new SKRect(-half, -half, half, half), Palette.Soft);
    }

    /// <summary>How strongly an edge fades, from 0 to 1, with that much content beyond it.</summary>
    public static float Strength(float beyond) => Math.Clamp(beyond / FullFadeDistance, 0, 1);

    private static SKRect Span(Axis axis, Vector2 size, float from, float to) =>
        axis == Axis.Horizontal ? new SKRect(from, 0, to, size.Y) : new SKRect(0, from, size.X, to);

    // The outer half of the band, where the chevron stands, is faded through; the inner half returns by steps too fine to see.
    // Each step draws the content again under a thin clip at its own opacity, which costs far less than a layer and a mask.
    private static void DrawBand(Painter painter, Axis axis, Vector2 size, float from, float band, bool atEnd, float strength, Action<Painter> drawContent)
    {
        float half = band / 2;
        float outer = atEnd ? from + half : from;
        float inner = atEnd ? from : from + half;
        DrawSlice(painter, axis, size, outer, outer + half, 1 - strength, drawContent);
        for (int step = 0; step < Steps; step++)
        {
            float nearEdge = atEnd ? inner + half - half * step / Steps : inner + half * step / Steps;
            float farEdge = atEnd ? nearEdge - half / Steps : nearEdge + half / Steps;
            float gone = strength * (1 - (step + 0.5f) / Steps);
            DrawSlice(painter, axis, size, Math.Min(nearEdge, farEdge), Math.Max(nearEdge, farEdge), 1 - gone, drawContent);
        }
    }

    private static void DrawSlice(Painter painter, Axis axis, Vector2 size, float from, float to, float opacity, Action<Painter> drawContent)
    {
        if (opacity < Invisible)
            return;
        using var _ = painter.Save();
        painter.Canvas.ClipRect(Span(axis, size, from, to));
        painter.Opacity *= opacity;
        drawContent(painter);
    }
}
