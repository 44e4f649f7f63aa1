/*
 * Positions a widget through its Offset: each corner or pivot setter passes Place the share of the
 * size that lies left of and above the chosen point. The offset is worked out once from the
 * current size, so set the size and pivot before the position.
 */
namespace Chimerush.Game;

/// <summary>Sizes and places a widget by hand. Points are in the parent's coordinates, y downwards.</summary>
public static class RectTransformExtensions
{
    public static void SetDefaultScale(this Widget rt) => rt.Scale = 1;

    public static void SetPivotAndAnchors(this Widget rt, Vector2 v) => (rt.Pivot, rt.Anchor) = (v, new Anchor(v.X, v.Y));

    public static Vector2 GetSize(this Widget rt) => new(rt.GetWidth(), rt.GetHeight());

    /// <summary>
    /// An explicitly set width wins; without one the widget's current Size counts.
    /// </summary>
    public static float GetWidth(this Widget rt) => rt.Width ?? rt.Size.X;

    public static float GetHeight(this Widget rt) => rt.Height ?? rt.Size.Y;

    /// <summary>Puts the pivot on <paramref name="p"/>.</summary>
    public static void SetLocalPosition(this Widget rt, Vector2 p) => rt.Place(rt.Pivot, p);

    public static void SetLeftBottomPosition(this Widget rt, Vector2 p) => rt.Place(Vector2.UnitY, p);

    public static void SetLeftTopPosition(this Widget rt, Vector2 p) => rt.Place(Vector2.Zero, p);

    public static void SetRightBottomPosition(this Widget rt, Vector2 p) => rt.Place(Vector2.One, p);

    public static void SetRightTopPosition(this Widget rt, Vector2 p) => rt.Place(Vector2.UnitX, p);

    public static void SetSizeDelta(this Widget rt, Vector2 s) => (rt.Width, rt.Height) = (s.X, s.Y);

    public static void SetWidth(this Widget rt, float w) => rt.Width = w;

    public static void SetHeight(this Widget rt, float h) => rt.Height = h;

    /// <summary>
    /// With share (1, 1), size 100 by 40, p (300, 200) and Position (10, 20), the offset is (190,
    /// 140).
    /// </summary>
    private static void Place(this Widget rt, Vector2 share, Vector2 p) => rt.Offset = p - share * rt.GetSize() - rt.Position;
}
