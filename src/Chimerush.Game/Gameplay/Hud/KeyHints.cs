/*
 * Draws one key cap in the middle of each lane, choosing between two sets of pictures by whether
 * the lane's key is down in the current input.
 */
namespace Chimerush.Game;

/// <summary>The key of each lane, side by side across the stage. A key lights up while it is down.</summary>
public sealed class KeyHints : Widget
{
    private const float CapSize = 80;

    /// <summary>
    /// Both sets are indexed by lane and built once for all instances.
    /// </summary>
    private static readonly Drawing[] Resting = Caps(Palette.Night.Faded(0.45f), Palette.White);
    private static readonly Drawing[] Pressed = Caps(Palette.White, Palette.Night);

    public KeyHints() => (Name, Height) = ("key-hints", CapSize);

    protected override void OnDraw(Painter painter)
    {
        for (int lane = 0; lane < BoardUnits.Lanes; lane++)
        {
            // Renders the lit cap while the key may still be up, so that the first press finds it
            // ready.
            painter.Prepare(Pressed[lane], CapSize, CapSize);
            var cap = SKRect.Create((lane + 0.5f) * BoardLanes.LaneWidth - CapSize / 2, 0, CapSize, CapSize);
            painter.Draw(IsDown(LaneKeys.Of(lane)) ? Pressed[lane] : Resting[lane], cap);
        }
    }

    private static bool IsDown(Key key)
    {
        foreach (var touch in Engine.Current.Input.Keys)
        {
            // A key stays in the list with its ended phase, which must not light the cap.
            if (touch.Key == key && touch.Phase < TouchPhase.Ended)
                return true;
        }

        return false;
    }

    private static Drawing[] Caps(SKColor plate, SKColor ink) => [.. Enumerable.Range(0, BoardUnits.Lanes).Select(lane => new Drawing(CapSize, CapSize, painter =>
    {
        var cap = SKRect.Create(CapSize, CapSize);
        using var letter = new TextBlock(LaneKeys.Of(lane).ToString(), Style.Figure.Centered());
        painter.RoundRect(cap, Space.Medium, plate);
        letter.Draw(painter, cap, ink);
    }))];
}
