/*
 * Draws seven tubes hanging from a beam, which itself hangs from the top middle of the widget.
 * OnUpdate advances one clock, and OnDraw derives each angle from it, so no swing state is kept
 * between frames. The whole set turns first and each tube then turns within it, which adds the two
 * motions together.
 */
namespace Chimerush.Game;

/// <summary>A set of chimes that hangs from the top of its box and sways.</summary>
internal sealed class WindChimes : Widget
{
    private const float BeamDepth = 330;
    private const float BeamWidth = 600;
    private const float TubeSpacing = 82;
    private const float TubeWidth = 46;
    private const float CordLength = 70;

    private static readonly Brush Cord = Brush.Stroke(Palette.White.Faded(0.6f), 3);

    /// <summary>
    /// Built once and shared by all instances. Lengths fall by 52 a tube, from 600 for the first to
    /// 288 for the seventh.
    /// </summary>
    private static readonly (Drawing Picture, float Length)[] Tubes =
    [
        .. new[] { Palette.Pink, new(0xFFFF9D6B), Palette.Gold, Palette.Green, Palette.Blue, new(0xFF8F9BFF), new(0xFFC78BFF) }
            .Select((color, index) => Tube(color, length: 600 - index * 52)),
    ];

    // Its own clock, because game time stands still behind an interlude.
    private float age;

    protected override void OnUpdate() => age += Time.Delta;

    protected override void OnDraw(Painter painter)
    {
        using var _ = painter.Save();
        painter.Canvas.Translate(Size.X / 2, 0);
        // The turn is about the origin, which the translation above has put at the top middle. It
        // reaches 1.6 degrees either way and repeats about every 5.7 seconds.
        painter.Canvas.RotateDegrees(1.6f * MathF.Sin(age * 1.1f));

        for (int index = 0; index < Tubes.Length; index++)
            DrawTube(painter, index);

        // Cords and beam are drawn after the tubes, so the beam covers the upper ends of the tube
        // cords.
        const float knot = 170, reach = BeamWidth / 2 - 40;
        painter.Line(0, -20, 0, knot, Cord);
        painter.Line(0, knot, -reach, BeamDepth, Cord);
        painter.Line(0, knot, reach, BeamDepth, Cord);
        painter.Circle(0, knot, 12, Palette.White);
        painter.RoundRect(SKRect.Create(-BeamWidth / 2, BeamDepth - 16, BeamWidth, 32), Space.Pill, Palette.White);
    }

    private static (Drawing, float) Tube(SKColor color, float length) => (new Drawing(TubeWidth, length, painter =>
    {
        var shine = Brush.Linear(0, 0, TubeWidth, 0, color, color.Mix(Palette.White, 0.6f), color, color.Mix(Palette.Night, 0.3f));
        painter.RoundRect(SKRect.Create(1, 1, TubeWidth - 2, length - 2), 18, shine);
        painter.Circle(TubeWidth / 2, 24, 6, Palette.Night.Faded(0.6f));
    }), length);

    private void DrawTube(Painter painter, int index)
    {
        // Restores the canvas on leaving, so the next tube starts from the set's coordinates and
        // not from this tube's tilt.
        using var _ = painter.Save();
        // With seven tubes the offsets run from -246 through 0 to 246. The integer division
        // centres the row only for an odd number of tubes.
        painter.Canvas.Translate((index - Tubes.Length / 2) * TubeSpacing, BeamDepth);
        // Each tube lags its left neighbour by 0.55 radians, a quarter of a second at this speed,
        // so the swing travels along the row.
        painter.Canvas.RotateDegrees(3.4f * MathF.Sin(age * 2.2f - index * 0.55f));
        painter.Draw(Tubes[index].Picture, SKRect.Create(-TubeWidth / 2, CordLength, TubeWidth, Tubes[index].Length));
        // Ends 22 below the top of the tube, inside the hole drawn around 24.
        painter.Line(0, 0, 0, CordLength + 22, Cord);
    }
}
