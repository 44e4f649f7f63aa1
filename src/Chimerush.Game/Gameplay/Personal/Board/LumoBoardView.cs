/*
 * Joins input and painting to LumoGameplay, which holds the board's state. OnUpdate turns fingers
 * and lane keys into its TouchDown, TouchUp, KeyDown and KeyUp calls; OnDraw reads its tiles and
 * miss state and paints them. Board heights grow upwards and screen heights downwards, so both
 * directions convert through VisibleTop.
 */
namespace Chimerush.Game;

/// <summary>Shows the personal-song board's tiles, and hands it the fingers and lane keys meant for them.</summary>
public sealed class LumoBoardView : Widget
{
    private readonly TilePainter tiles = new();
    private readonly LumoGameplay gameplay;
    private readonly NoteTouchEffect touchEffect = new();

    public LumoBoardView(LumoGameplay gameplay) => (this.gameplay, Name, TakesPointer) = (gameplay, "board", true);

    /// <summary>Where a stretch of the board lies on the screen.</summary>
    public SKRect AreaOf(int lane, float bottom, float height) =>
        SKRect.Create(lane * LumoGameplay.LaneWidth, (float)(gameplay.VisibleTop - bottom - height), LumoGameplay.LaneWidth, height);

    protected override void OnUpdate()
    {
        var input = Engine.Current.Input;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && touch.Target == this)
            {
                // The cast drops the fraction: x 600 gives lane 2. The clamp keeps a touch at x
                // 1080 or beyond in lane 3.
                int lane = Math.Clamp((int)(touch.Position.X / LumoGameplay.LaneWidth), 0, LumoGameplay.Lanes - 1);
                gameplay.TouchDown(touch.FingerId, lane, gameplay.VisibleTop - touch.Position.Y);
                touchEffect.OnTouchDown(this, touch.Position);
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                // The target is not checked here: a finger that ends off the board must still let
                // go of its tile. TouchUp ignores a finger that holds nothing.
                gameplay.TouchUp(touch.FingerId);
                touchEffect.OnTouchUp();
            }
        }

        foreach (var key in input.Keys)
        {
            if (LaneKeys.LaneOf(key.Key) is not { } lane)
                continue;
            if (key.Phase == TouchPhase.Began)
                gameplay.KeyDown(lane);
            else if (key.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                gameplay.KeyUp(lane);
        }
    }

    protected override void OnDraw(Painter painter)
    {
        tiles.Prepare(painter);
        var notes = gameplay.Notes;
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            if (!note.IsVisible || note.Bottom > gameplay.VisibleTop || note.Top < gameplay.VisibleBottom)
                continue;
            var area = AreaOf(note.Lane, note.Bottom, note.height);
            double? sincePlayed = Time.Now - note.TouchedAt, sinceReleased = Time.Now - note.ReleasedAt;
            // The blinking tile is handled first, so its dark half draws nothing rather than its
            // normal look.
            if (note == gameplay.BlinkNote)
            {
                if (gameplay.blink)
                    TilePainter.DrawWrongTap(painter, area, seconds: 0);
            }
            else if (note is LumoLongNote hold)
            {
                // The release time is passed only for a tile held to its full length; one let go
                // early gets null.
                tiles.DrawLongTile(painter, area, hold.Filled, hold.Hold, hold.IsComplete && !hold.Hold ? sinceReleased : null);
            }
            else
            {
                tiles.DrawTile(painter, area, sincePlayed);
            }
        }

        if (gameplay.WrongMarker is { } wrong && gameplay.blink)
            TilePainter.DrawWrongTap(painter, AreaOf(wrong.Lane, wrong.Bottom, wrong.Height), seconds: 0);
        // After Continue this marks the tile to hit; the hit clears dead, and the beacon goes with
        // it.
        if (gameplay.deadStatus == LumoGameplay.DeadStatus.REVIVED && gameplay.dead && gameplay.noteToTouch is { } next)
            TilePainter.DrawBeacon(painter, AreaOf(next.Lane, next.Bottom, next.height));
        TilePainter.DrawGlow(painter, touchEffect.Position, touchEffect.Strength);
    }
}
