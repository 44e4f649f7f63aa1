namespace Chimerush.Game;

/// <summary>
/// Draws tiles in the current theme, on the stage and from cached pictures. An area is a lane wide; a time is the seconds
/// since the tile was played, or null while it has not been.
/// </summary>
public sealed class TilePainter
{
    private const float PressSeconds = 0.2f;
    private const float PlayedOpacity = 0.22f;
    private const float HeadSize = 140;
    private const float HeadBelowFill = 48;
    private const float DotSize = 96;
    private const float DotHeight = 130;
    private const float BlinkSize = 380;
    private const float AuraSize = 260;
    private const float LineWidth = 6;
    private const float AurasPerSecond = 2.5f;
    private const float WrongBlinksPerSecond = 2.5f;

    private readonly Dictionary<Drawing, Drawing> flipped = [];

    /// <summary>Long tiles hang from their upper edge.</summary>
    public bool IsReversed { get; set; }

    /// <summary>Ordinary tiles keep theme 0's look in every theme.</summary>
    public bool HasPlainTiles { get; set; }

    private static ThemeManager Theme => ThemeManager.Instance;

    private Drawing Tile => HasPlainTiles ? Themes.Default.Tile! : Theme.sprNoteSimple;

    /// <summary>Renders every picture now, so that no later frame has to. It costs next to nothing when they are there.</summary>
    public void Prepare(Painter painter)
    {
        foreach (var picture in (ReadOnlySpan<Drawing>)[Tile, BoardArt.PlayedTile, BoardArt.DiamondTile, FootOf(Theme.sprLongNote), FootOf(Theme.sprTail)])
            painter.Prepare(picture, picture.Size.X, picture.Size.Y);
        painter.Prepare(Theme.sprHead, HeadSize, HeadSize);
        painter.Prepare(Theme.sprDot, DotSize, DotSize);
        painter.Prepare(Theme.sprBlink, BlinkSize, BlinkSize);
        painter.Prepare(Theme.sprBlinkAura, AuraSize, AuraSize);
    }

    /// <summary>An ordinary tile, or one with a <paramref name="face"/> of its own. Played, it flashes and leaves a pale trace.</summary>
    public void DrawTile(Painter painter, SKRect area, double? sincePlayed, Drawing? face = null)
    {
        if (sincePlayed is not { } seconds)
        {
            painter.Draw(face ?? Tile, area);
            return;
        }

        float fresh = Freshness(seconds);
        if (fresh > 0)
            painter.Draw(face ?? Tile, area, Palette.White.Faded(fresh * 0.6f));
        painter.Draw(BoardArt.PlayedTile, area, Palette.White.Faded(float.Lerp(PlayedOpacity, 0.6f, fresh)));
        if (fresh > 0)
            DrawAura(painter, area.MidX, area.MidY, 1 - fresh);
    }

    /// <param name="filled">How much of its length has been held; 0 before it is pressed.</param>
    /// <param name="isFilling">It is being held now.</param>
    /// <param name="sinceComplete">Counts from the end of a complete hold.</param>
    public void DrawLongTile(Painter painter, SKRect area, float filled, bool isFilling, double? sinceComplete)
    {
        using var _ = painter.Save();
        if (sinceComplete is { } seconds)
        {
            painter.Opacity *= float.Lerp(2 * PlayedOpacity, 1, Freshness(seconds));
            DrawStretched(painter, Theme.sprTail, area, area.Height);
            return;
        }

        DrawStretched(painter, Theme.sprLongNote, area, area.Height);
        var line = Stretch(area, Math.Max(filled, DotHeight + DotSize / 2), area.Height - HeadBelowFill);
        if (filled < area.Height - HeadBelowFill)
            painter.Rect(new SKRect(area.MidX - LineWidth / 2, line.Top, area.MidX + LineWidth / 2, line.Bottom), Theme.sprLine);
        if (filled <= 0)
        {
            painter.Draw(Theme.sprDot, Square(area.MidX, Along(area, DotHeight), DotSize));
            return;
        }

        DrawStretched(painter, Theme.sprTail, area, filled);
        float headY = Along(area, filled - HeadBelowFill);
        if (isFilling)
        {
            painter.Draw(Theme.sprBlink, Square(area.MidX, headY, BlinkSize));
            DrawAura(painter, area.MidX, headY, (float)(Time.Now * AurasPerSecond % 1));
        }

        painter.Draw(Theme.sprHead, Square(area.MidX, headY, HeadSize), Palette.White.Faded(isFilling ? 1 : 0.5f));
    }

    /// <summary>The red marker of a wrong tap, <paramref name="seconds"/> after it.</summary>
    public static void DrawWrongTap(Painter painter, SKRect area, double seconds)
    {
        float pulse = (1 + MathF.Cos((float)seconds * MathF.Tau * WrongBlinksPerSecond)) / 2;
        painter.RoundRect(Face(area), ThemeArt.TileCorner, Palette.Red.Faded(float.Lerp(0.45f, 0.95f, pulse)));
    }

    /// <summary>A pulsing rim around the tile with which the game goes on.</summary>
    public static void DrawBeacon(Painter painter, SKRect area) => painter.RoundRect(
        Face(area), ThemeArt.TileCorner, Brush.Stroke(Palette.Gold.Faded(0.65f + 0.35f * (float)Math.Sin(Time.Now * Math.Tau)), 12));

    /// <summary>The light under a finger; <paramref name="strength"/> runs from 0 to 1.</summary>
    public static void DrawGlow(Painter painter, Vector2 finger, float strength)
    {
        if (strength > 0)
            painter.Draw(Art.Glow, Square(finger.X, finger.Y, AuraSize), Palette.White.Faded(strength * 0.8f));
    }

    private static float Freshness(double seconds) => 1 - Ease.OutQuad.Apply((float)Math.Min(1, seconds / PressSeconds));

    private static SKRect Square(float x, float y, float size) => SKRect.Create(x - size / 2, y - size / 2, size, size);

    private static SKRect Face(SKRect area) => SKRect.Inflate(area, -ThemeArt.TileInset, -ThemeArt.TileInset);

    private static void DrawAura(Painter painter, float x, float y, float progress)
    {
        using var _ = painter.Save();
        float scale = float.Lerp(0.45f, 1, progress);
        painter.Canvas.Scale(scale, scale, x, y);
        painter.Draw(Theme.sprBlinkAura, Square(x, y, AuraSize), Palette.White.Faded(1 - progress * progress));
    }

    // The body is a flat colour, so that no length needs a picture of its own.
    private void DrawStretched(Painter painter, StretchArt art, SKRect area, float length)
    {
        float foot = art.Foot.Size.Y;
        var body = Stretch(area, Math.Min(foot, length) - 2 * ThemeArt.TileCorner, length);
        painter.RoundRect(Face(body), ThemeArt.TileCorner, art.Body);
        using var _ = painter.Save();
        if (length < foot + ThemeArt.TileCorner)
            painter.Canvas.ClipRect(Stretch(area, 0, length - ThemeArt.TileCorner));
        painter.Draw(FootOf(art), Stretch(area, 0, foot));
    }

    private float Along(SKRect area, float fromFoot) => IsReversed ? area.Top + fromFoot : area.Bottom - fromFoot;

    private SKRect Stretch(SKRect area, float from, float to) => new SKRect(area.Left, Along(area, from), area.Right, Along(area, to)).Standardized;

    private Drawing FootOf(StretchArt art)
    {
        if (!IsReversed)
            return art.Foot;
        return flipped.TryGetValue(art.Foot, out var known) ? known : flipped[art.Foot] = UpsideDown(art.Foot);
    }

    private static Drawing UpsideDown(Drawing picture) =>
        new(picture.Size.X, picture.Size.Y, painter => picture.DrawInto(painter, new SKRect(0, picture.Size.Y, picture.Size.X, 0)));
}
