namespace Chimerush.Game;

/// <summary>Counts the diamonds or the gifts of a run in a corner, and flies each one there from its tile. It fills the stage.</summary>
public sealed class DiamondEffectController : Widget
{
    private const float FlightSeconds = 0.8f;
    private const float FlyerSize = 96;
    private const int FlightsAtOnce = 10;

    private readonly (Vector2 From, double At)[] flights = new (Vector2, double)[FlightsAtOnce];
    private readonly Picture icon;
    private readonly NumericSprite numGift = new(0.36f) { HasPlus = true, Width = 120 };
    private int next;

    public DiamondEffectController(Drawing picture, SKColor? tint = null)
    {
        Plate = Add(Row(gap: 0, icon = Icon(picture, tint: tint), numGift).Filled(Palette.Night.Faded(0.7f), Space.Pill).Padded(Space.Medium, Space.Tiny));
        Reset();
    }

    /// <summary>The counter itself, for its owner to place.</summary>
    public Widget Plate { get; }

    public void Reset()
    {
        Active = false;
        Array.Fill(flights, (default, double.NegativeInfinity));
    }

    /// <summary>Shows the new count, and sends one picture flying from a point of the stage.</summary>
    public void PlayEffect(Vector2 diamondPos, int count)
    {
        (Active, numGift.Value) = (true, count);
        flights[next++ % FlightsAtOnce] = (diamondPos, Time.Now);
    }

    protected override void OnDraw(Painter painter)
    {
        foreach (var (from, at) in flights)
        {
            float progress = (float)(Time.Now - at) / FlightSeconds;
            if (progress >= 1)
                continue;
            var place = Vector2.Lerp(from, icon.ToStage(icon.Size / 2), Ease.InOutQuad.Apply(progress));
            painter.Draw(icon.Drawing!, SKRect.Create(place.X - FlyerSize / 2, place.Y - FlyerSize / 2, FlyerSize, FlyerSize), icon.Tint);
        }
    }
}
