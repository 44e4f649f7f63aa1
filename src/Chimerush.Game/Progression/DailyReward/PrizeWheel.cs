/*
 * Draws the prize wheel and switches its lights; it draws no prizes and keeps no time itself. The
 * constructor stacks face, slot highlights, labels, hub and lamps in that order, so later layers
 * cover earlier ones. A caller clears the highlights with DisableAllEffect, then calls Light slot
 * by slot as the light runs round, and calls Blink in turn with true and false for the lamps.
 * Polar places labels, lamps and wedge corners alike, so they share one sense of angle.
 */
namespace Chimerush.Game;

/// <summary>The wheel of the daily prize: eight slots with their diamonds, a light over the slot in play, and a ring of blinking lamps.</summary>
public sealed class PrizeWheel : Widget
{
    public const float Diameter = 760;

    private const float Rim = 44;
    private const float HubRadius = 86;
    private const float LabelRadius = 232;
    /// <summary>
    /// Keep this even: lamps are split by odd and even index, and an odd count would put two lamps
    /// of one group side by side where the ring closes.
    /// </summary>
    private const int LampCount = 16;
    private const float LampSize = 18;

    private static readonly SKColor LampDim = new(40, 147, 188);
    /// <summary>
    /// Static fields are set in the order written, so both slot colours stand before the drawing
    /// whose painter reads them.
    /// </summary>
    private static readonly SKColor SlotColor = Palette.Violet.Mix(Palette.Raised, 0.45f);
    private static readonly SKColor OtherSlotColor = Palette.Violet.Mix(Palette.Raised, 0.15f);

    private static readonly Drawing Face = new(Diameter, Diameter, DrawFace);
    /// <summary>
    /// One wedge at the top serves all slots; the constructor turns a copy of the picture to each
    /// slot's angle.
    /// </summary>
    private static readonly Drawing Highlight = new(Diameter, Diameter, painter => painter.Path(Wedge(0), Palette.Pink));
    private static readonly Drawing Hub = new(Diameter, Diameter, DrawHub);

    public PrizeWheel()
    {
        Width = Height = Diameter;
        Add(Picture(Face).Sized(Diameter, Diameter));
        // The index in this list is the slot number, which Light and LitSlot rely on.
        animClaim = [.. Enumerable.Range(0, WheelPrizes.SlotCount).Select(slot =>
            Add(Picture(Highlight).Sized(Diameter, Diameter).With(light => (light.Rotation, light.Active) = (slot * SlotDegrees, false))))];
        foreach (int slot in Enumerable.Range(0, WheelPrizes.SlotCount))
        {
            Add(Column(gap: 0, Icon(Art.Diamond, 60), Label(WheelPrizes.Label(slot), Style.Strong.Centered() with { Size = 40 }))
                .Centered().With(label => label.Offset = Polar(slot * SlotDegrees, LabelRadius)));
        }

        Add(Picture(Hub).Sized(Diameter, Diameter));
        // The half step sets lamps either side of the top: 16 lamps are 22.5 degrees apart, the
        // first at 11.25. Their radius, 380 - 22 = 358, is the middle of the rim.
        var lamps = Enumerable.Range(0, LampCount)
            .Select(lamp => Add(Icon(Art.Dot, LampSize).Centered().With(dot => dot.Offset = Polar((lamp + 0.5f) * 360f / LampCount, Diameter / 2 - Rim / 2))))
            .ToList();
        dot1 = [.. lamps.Where((_, index) => index % 2 == 0)];
        dot2 = [.. lamps.Where((_, index) => index % 2 == 1)];
    }

    /// <summary>
    /// The 360f keeps the division from being cut to whole degrees; eight slots give 45.
    /// </summary>
    private static float SlotDegrees => 360f / WheelPrizes.SlotCount;

    /// <summary>The slot highlights, in prize order.</summary>
    public IReadOnlyList<Picture> animClaim { get; }

    public IReadOnlyList<Picture> dot1 { get; }

    public IReadOnlyList<Picture> dot2 { get; }

    /// <summary>The slot whose highlight is on, or -1.</summary>
    public int LitSlot => animClaim.ToList().FindIndex(light => light.Active);

    public void DisableAllEffect()
    {
        foreach (var light in animClaim)
            light.Active = false;
    }

    /// <summary>
    /// Turns on this slot and turns off the one before it, wrapping round: with eight slots, slot 0
    /// turns off (0 + 8 - 1) % 8 = 7. The light must therefore advance one slot at a time; after a
    /// jump the old highlight stays on until DisableAllEffect.
    /// </summary>
    public void Light(int slot)
    {
        animClaim[slot].Active = true;
        animClaim[(slot + WheelPrizes.SlotCount - 1) % WheelPrizes.SlotCount].Active = false;
    }

    /// <summary>Gives one group of lamps the bright colour and the other the dim one.</summary>
    public void Blink(bool firstIsDim)
    {
        foreach (var lamp in dot1)
            lamp.Tint = firstIsDim ? LampDim : Palette.White;
        foreach (var lamp in dot2)
            lamp.Tint = firstIsDim ? Palette.White : LampDim;
    }

    /// <summary>
    /// Angles run clockwise from the top, with y growing downwards: 0 degrees gives (0, -radius),
    /// 90 gives (radius, 0).
    /// </summary>
    private static Vector2 Polar(float degrees, float radius)
    {
        float angle = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
    }

    // Slot 0 is at the top; the slots follow clockwise.
    private static string Wedge(int slot)
    {
        float centre = Diameter / 2, radius = centre - Rim;
        // Half a slot to either side centres the wedge on its angle: with eight slots, slot 0 runs
        // from -22.5 to 22.5 degrees.
        var (from, to) = (Polar((slot - 0.5f) * SlotDegrees, radius), Polar((slot + 0.5f) * SlotDegrees, radius));
        // Invariant formatting keeps the decimal point, as a decimal comma would be read as a
        // separator in path data. The arc flags "0 1" ask for the short arc, clockwise.
        return FormattableString.Invariant(
            $"M{centre} {centre}L{centre + from.X} {centre + from.Y}A{radius} {radius} 0 0 1 {centre + to.X} {centre + to.Y}Z");
    }

    private static void DrawFace(Painter painter)
    {
        float centre = Diameter / 2;
        painter.Circle(centre, centre, centre, Palette.Raised);
        // Four units wider than the wedges, 340 against 336, which leaves a thin dark ring round
        // them.
        painter.Circle(centre, centre, centre - Rim + 4, Palette.Night);
        for (int slot = 0; slot < WheelPrizes.SlotCount; slot++)
            painter.Path(Wedge(slot), slot % 2 == 0 ? SlotColor : OtherSlotColor);
        // A second pass, so that no wedge is painted over a dividing line.
        for (int slot = 0; slot < WheelPrizes.SlotCount; slot++)
        {
            var edge = Polar((slot + 0.5f) * SlotDegrees, centre - Rim);
            painter.Line(centre, centre, centre + edge.X, centre + edge.Y, Brush.Stroke(Palette.Night.Faded(0.6f), 4));
        }
    }

    private static void DrawHub(Painter painter)
    {
        float centre = Diameter / 2;
        painter.Circle(centre, centre, HubRadius + 10, Palette.Raised);
        painter.Circle(centre, centre, HubRadius, Palette.Night);
        painter.Draw(Art.Note, SKRect.Create(centre - 50, centre - 50, 100, 100), Palette.Blue);
    }
}
