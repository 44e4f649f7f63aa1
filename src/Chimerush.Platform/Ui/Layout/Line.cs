/*
 * Lays children out along one axis in two passes. Measuring hands out room in three rounds: fixed
 * children, then others that do not grow, then growers by share. Arranging works out the leftover
 * again from the area it is given and the children's desired sizes. Row and Column only choose the
 * axis.
 */
namespace Chimerush.Platform;

/// <summary>
/// Children one after another. Fixed-size children get their room first, then the others in order, and those that
/// <see cref="Widget.Grow"/> share the rest.
/// </summary>
public abstract class Line(Axis axis, float gap, ReadOnlySpan<Widget> children) : Widget(children)
{
    private readonly int main = (int)axis;

    /// <summary>Where the children stand when they leave room over: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set => SetLayout(ref field, value); }

    private float Gaps => gap * Math.Max(0, Parts.Count - 1);

    protected override Vector2 MeasureContent(Vector2 available)
    {
        // Starting with the gaps keeps them out of the room offered in the later rounds.
        var wanted = Vector2.Zero.WithElement(main, Gaps);
        float shares = 0;
        foreach (var part in Parts)
        {
            shares += part.Grow;
            if (part.Grow == 0 && IsFixed(part))
                Take(part, available[main]);
        }

        foreach (var part in Parts)
        {
            if (part.Grow == 0 && !IsFixed(part))
                Take(part, available[main] - wanted[main]);
        }

        // Taken once before the loop, because Take raises the total: 300 left with shares 1 and 2
        // offers 100 and 200.
        float rest = available[main] - wanted[main];
        foreach (var part in Parts)
        {
            if (part.Grow > 0)
                Take(part, rest * part.Grow / shares);
        }

        return wanted;

        void Take(Widget part, float room)
        {
            var size = part.Measure(available.WithElement(main, Math.Max(0, room)));
            // Lengths add up along the main axis, while the other axis keeps the largest.
            wanted = Vector2.Max(wanted, size).WithElement(main, wanted[main] + size[main]);
        }
    }

    protected override void ArrangeContent(SKRect area)
    {
        bool isRow = axis == Axis.Horizontal;
        float rest = (isRow ? area.Width : area.Height) - Gaps;
        float shares = 0;
        foreach (var part in Parts)
        {
            shares += part.Grow;
            rest -= part.Grow > 0 ? 0 : part.Desired[main];
        }

        // When the children need more than there is, they keep their desired lengths and run past
        // the end.
        rest = Math.Max(rest, 0);
        // Justify counts only if no child grows: 100 left over at 0.5 starts the first child 50
        // in.
        float at = (isRow ? area.Left : area.Top) + (shares > 0 ? 0 : rest * Justify);
        foreach (var part in Parts)
        {
            float length = part.Grow > 0 ? rest * part.Grow / shares : part.Desired[main];
            if (isRow)
                part.Arrange(SKRect.Create(at, area.Top, length, area.Height), Platform.Anchor.Middle);
            else
                part.Arrange(SKRect.Create(area.Left, at, area.Width, length));
            at += length + gap;
        }
    }

    private bool IsFixed(Widget part) => (axis == Axis.Horizontal ? part.Width : part.Height) is not null;
}

public class Row(float gap = 0, params ReadOnlySpan<Widget> children) : Line(Axis.Horizontal, gap, children);

public class Column(float gap = 0, params ReadOnlySpan<Widget> children) : Line(Axis.Vertical, gap, children);
