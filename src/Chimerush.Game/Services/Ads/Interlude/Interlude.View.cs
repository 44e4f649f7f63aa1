/*
 * Builds what the interlude shows: a dusk backdrop, drifting notes, wind chimes, and a column with
 * the close button, countdown ring and text. The constructor keeps the ring, number, tick and
 * message in fields because the countdown changes them as it runs. The ring only draws the
 * progress and colour it is given and has no timing of its own.
 */
namespace Chimerush.Game;

public sealed partial class Interlude
{
    private static readonly ParticleStyle DriftingNotes = new(Art.Note)
    {
        Rate = 5,
        Life = new(2, 3.5f),
        Size = new(36, 68),
        Speed = new(50, 120),
        Direction = new(280, 330),
        Colors = [Palette.White.Faded(0.55f), Palette.Gold.Faded(0.6f), Palette.Blue.Faded(0.6f)],
    };

    private readonly CountdownRing ring;
    private readonly Label count;
    private readonly Picture tick;
    private readonly Label message;

    /// <summary>
    /// Layers are added from back to front, so the column with the close button comes last. The
    /// tick shares the number's place and starts hidden; only a rewarded countdown swaps the two.
    /// </summary>
    private Interlude(bool isRewarded, Action<bool> close)
    {
        (IsRewarded, this.close) = (isRewarded, close);
        (Name, TakesPointer) = ("interlude", true);

        Add(Picture(InterludeArt.Dusk));
        Add(new Particles(DriftingNotes).Inset(new Insets(Top: 420, Bottom: 640)));
        Add(new WindChimes());
        Add(Column(gap: Space.Medium,
            Row(Spacer(), IconButton(Art.Close, Close, fill: Palette.White.Faded(0.16f)).Named("interlude-close")),
            Spacer(),
            Stack(
                ring = new CountdownRing().Sized(190, 190).Centered(),
                count = Label(Style.Headline.Centered()).Centered(),
                tick = Icon(Art.Check, 92, Palette.Green).Hidden()).Sized(height: 190),
            Title(Text.Of("interlude_title")),
            message = Message(Text.Of(isRewarded ? "interlude_stay" : "interlude_back_soon")).Sized(height: 120))
            .Padded(Space.Huge));
    }

    private sealed class CountdownRing : Widget
    {
        private const float Thickness = 14;

        /// <summary>0 to 1.</summary>
        public float Progress { get; set; }

        public SKColor Color { get; set; } = Palette.Blue;

        protected override void OnDraw(Painter painter)
        {
            // The width gives the centre for both axes, so the box must be square. At 190 the
            // radius is 81, and the stroke reaches from 74 to 88, inside the 95 available.
            float middle = Size.X / 2;
            painter.Circle(middle, middle, middle - Thickness, Brush.Stroke(Palette.Raised, Thickness));
            // An angle of -90 starts the arc at the top; a progress of 0.25 then sweeps 90
            // degrees.
            painter.Arc(middle, middle, middle - Thickness, -90, 360 * Progress, Brush.Stroke(Color, Thickness));
        }
    }
}
