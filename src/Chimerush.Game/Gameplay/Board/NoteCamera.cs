namespace Chimerush.Game;

/// <summary>The part of the board that is on screen. Its bottom is the edge by which the tiles leave.</summary>
public sealed class NoteCamera
{
    private const float StageToBoard = BoardUnits.Width / Stage.DesignWidth;

    /// <summary>How far the camera has moved since the start, in board units.</summary>
    public double Y { get; set; }

    /// <summary>Where it is heading when it moves only on taps.</summary>
    public double Destination { get; set; }

    /// <summary>The picture is upside down. Left and right stay, so that the keys still lie as the lanes do.</summary>
    public bool IsReversed { get; private set; }

    public double Bottom => Y - BoardUnits.BelowStart;

    public double Top => Bottom + BoardUnits.ScreenHeight;

    public void Reset(bool isReversed) => (Y, Destination, IsReversed) = (0, 0, isReversed);

    public void MoveTowardsDestination(double longestStep) => Y += Math.Clamp(Destination - Y, -longestStep, longestStep);

    public bool Shows(NoteSimple note) => note.Y < Top && note.Top > Bottom;

    public BoardPoint ToBoard(Vector2 onStage) =>
        new(onStage.X * StageToBoard, Bottom + (IsReversed ? onStage.Y : BoardUnits.ScreenHeight - onStage.Y));

    public Vector2 ToStage(BoardPoint point) => new(point.X / StageToBoard, (float)(IsReversed ? point.Y - Bottom : Top - point.Y));

    /// <summary>Where a stretch of a lane lies on the stage.</summary>
    public SKRect ToStage(int lane, double y, float height) => SKRect.Create(
        lane * BoardLanes.LaneWidth, ToStage(new BoardPoint(0, IsReversed ? y : y + height)).Y, BoardLanes.LaneWidth, height);
}
