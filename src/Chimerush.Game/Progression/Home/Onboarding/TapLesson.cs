/*
 * Plays an endless demonstration on a four-lane board, driven by a single clock, beats. OnUpdate
 * advances the clock, finds the tile being played and sets the keys and the pointer from it;
 * OnDraw places the falling tiles from the same clock and the same Tiles table, which is why
 * finger and tiles stay together. OnEnable sets the clock back to zero, so the lesson starts with
 * its first tile each time it is enabled.
 */
namespace Chimerush.Game;

/// <summary>A small board that plays itself, six taps and two holds over and over, showing the mouse pointer and the lanes' keys at work.</summary>
public sealed class TapLesson : Widget
{
    /// <summary>
    /// IntroMusic waits this long between notes too, so a change here alters the tempo of the music
    /// along with the lesson.
    /// </summary>
    public const float BeatSeconds = 0.5f;

    private const int BeatsPerRound = 12;
    private const float LaneWidth = 190;
    private const float RowHeight = 230;
    private const float BoardWidth = 4 * LaneWidth;
    private const float BoardHeight = 1080;
    private const float FingerY = 700;

    // How far above its lower edge a tile is struck, and how long a tap stays down; both in beats.
    private const float Reach = 0.45f;
    private const float TapBeats = 0.4f;
    private const float KeySize = 104;

    /// <summary>
    /// Sorted by beat, starting at 0, each tile beginning where the one before ends, and the last
    /// ending at 9 + 3 = 12, the length of a round. OnUpdate relies on this order and on the tile
    /// at beat 0, which stops its search.
    /// </summary>
    private static readonly (int Beat, int Lane, int Length)[] Tiles =
        [(0, 0, 1), (1, 2, 1), (2, 1, 1), (3, 3, 1), (4, 2, 1), (5, 0, 1), (6, 1, 3), (9, 3, 3)];

    private static readonly Drawing Board = new(BoardWidth, BoardHeight, painter =>
    {
        painter.Rect(SKRect.Create(BoardWidth, BoardHeight),
            Brush.Linear(0, 0, 0, BoardHeight, new SKColor(0xFF8FD8FF), new SKColor(0xFFC9B8FF), new SKColor(0xFFFFCADF)));
        for (int lane = 1; lane < 4; lane++)
            painter.Line(lane * LaneWidth, 0, lane * LaneWidth, BoardHeight, Brush.Stroke(Palette.White.Faded(0.6f), 2));
    })
    { IsOpaque = true };

    private readonly Label[] keys;
    private readonly Picture pointer;
    private float beats;

    public TapLesson()
    {
        (Width, Height, Clips, Surface) = (BoardWidth, BoardHeight, true, new Surface(SKColors.Transparent, 48));
        keys = [.. "DFJK".Select(letter => Label(letter.ToString(), Style.Heading.Centered()).Sized(KeySize, KeySize))];
        Add(Grid(4, 0, keys).At(Platform.Anchor.BottomEdge).Inset(new Insets(Bottom: 40)));
        pointer = Add(Icon(HomeArt.Pointer, 110).At(Platform.Anchor.TopLeft));
        pointer.Pivot = Vector2.Zero;
    }

    protected override void OnEnable() => beats = 0;

    protected override void OnUpdate()
    {
        // Left to grow past a round, because OnDraw derives the round number from it; only now is
        // wrapped.
        beats += Time.Delta / BeatSeconds;
        float now = beats % BeatsPerRound;
        int index = Tiles.Length - 1;
        // Walks back to the latest tile that has begun: at 7.2 the tile at beat 9 is passed over
        // and the hold at beat 6 is taken.
        while (Tiles[index].Beat > now)
            index--;

        var (beat, lane, length) = Tiles[index];
        // A tap at beat 0 is let go at 0.4, the hold at beat 6 at 6 + 2.4 = 8.4.
        float released = beat + DownFor(length);
        bool isDown = now < released;
        for (int key = 0; key < keys.Length; key++)
        {
            bool isPressed = isDown && key == lane;
            keys[key].Surface = new Surface(isPressed ? Palette.Pink : Palette.Raised, Space.Medium, Palette.White, BorderWidth: 4);
            keys[key].Offset = new Vector2(0, isPressed ? Space.Tiny : 0);
        }

        // Runs from 0 at the release to 1 at the next tile's beat, and the clamp keeps the pointer
        // in its lane while it is down. The divisor is 1 - TapBeats = 0.6 for any length. At 0.7,
        // after the first tap, it is 0.5, which puts the pointer halfway between lanes 0 and 2, at
        // x = 285.
        float travelled = Ease.InOutSine.Apply(Math.Clamp((now - released) / (beat + length - released), 0, 1));
        // The remainder makes the last tile lead back to the first, so the pointer does not jump
        // between rounds.
        float x = Middle(float.Lerp(lane, Tiles[(index + 1) % Tiles.Length].Lane, travelled));
        (pointer.Offset, pointer.Scale) = (new Vector2(x - 14, FingerY - 10), isDown ? 0.88f : 1);
    }

    protected override void OnDraw(Painter painter)
    {
        painter.Draw(Board, Box);
        int round = (int)(beats / BeatsPerRound);
        // The neighbouring rounds are drawn too, as tiles of the former one may still be sinking
        // out below while those of the next come in from above.
        for (int shown = Math.Max(0, round - 1); shown <= round + 1; shown++)
        {
            foreach (var (beat, lane, length) in Tiles)
                DrawTile(painter, lane, length, sinceStruck: beats - shown * BeatsPerRound - beat);
        }
    }

    private static float DownFor(int length) => length - 1 + TapBeats;

    private static float Middle(float lane) => (lane + 0.5f) * LaneWidth;

    private static void DrawTile(Painter painter, int lane, int length, float sinceStruck)
    {
        // Tiles sink one RowHeight a beat. At the strike, with sinceStruck at 0, the lower edge is
        // at 700 + 0.45 * 230 = 803.5, so the finger meets the tile a little above it.
        float bottom = FingerY + (sinceStruck + Reach) * RowHeight;
        var tile = new SKRect(lane * LaneWidth + 4, bottom - length * RowHeight + 4, (lane + 1) * LaneWidth - 4, bottom);
        if (tile.Bottom < 0 || tile.Top > BoardHeight)
            return;

        // Begins with the last beat of the tile and reaches 1 just as the finger lifts: between 0
        // and 0.4 for a tap, between 2 and 2.4 for a hold of 3.
        float spent = Math.Clamp((sinceStruck - length + 1) / TapBeats, 0, 1);
        painter.RoundRect(tile, 18, Palette.Card.Mix(Palette.White.Faded(0.4f), spent));
        if (length == 1)
        {
            painter.Line(tile.Left + 32, bottom - 28, tile.Right - 32, bottom - 28, Brush.Stroke(Palette.Blue.Faded(1 - spent), 6));
        }
        else
        {
            painter.Line(tile.MidX, tile.Top + 48, tile.MidX, bottom - Reach * RowHeight, Brush.Stroke(Palette.Soft.Faded(1 - spent), 6));
            painter.Circle(tile.MidX, bottom - Reach * RowHeight, 30, Brush.Stroke(Palette.Blue.Faded(1 - spent), 7));
            // Colours the part of a hold that has sunk past the finger, from 50 units above it;
            // the larger of the two tops keeps the colour inside the tile.
            if (sinceStruck > 0)
                painter.RoundRect(tile with { Top = Math.Max(tile.Top, FingerY - 50) }, 18, Palette.Blue.Faded(1 - spent));
        }

        if (sinceStruck > 0 && sinceStruck < length)
        {
            // Starts anew on each beat, so a hold sends out three rings and a tap one. At 1.25
            // beats the radius is 26 + 16 = 42 and the ring has lost a quarter of its strength.
            float ripple = sinceStruck % 1;
            painter.Circle(tile.MidX, FingerY, 26 + 64 * ripple, Brush.Stroke(Palette.White.Faded(1 - ripple), 8));
        }
    }
}
