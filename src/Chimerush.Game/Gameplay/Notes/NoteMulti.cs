namespace Chimerush.Game;

/// <summary>A long tile. A tap scores one point; holding it until it has filled scores the rest.</summary>
public sealed class NoteMulti(Gameplay gameplay) : NoteSimple(gameplay)
{
    /// <summary>How far ahead of the finger the filling runs.</summary>
    public const float FillAhead = 160;

    private const float LeastFill = 320;
    private const float TouchAreaBonus = 100;
    private const float AcceptedPass = 700;

    private bool isHeld;
    private bool isActiveAuto;

    /// <summary>The filled height; 0 until the tile is pressed.</summary>
    public float cacheYHeight { get; private set; }

    public bool isMoveComplete { get; private set; }

    public bool IsFilling => (isHeld || isActiveAuto) && !isMoveComplete;

    /// <summary>Where on the stage a finger came down just ahead of the tile.</summary>
    internal Vector2 posWaitTouch { get; set; }

    /// <summary>That finger, while it stays down.</summary>
    internal TouchCover? touchWait { get; set; }

    public override void Setup(TileData tile, Placement place)
    {
        base.Setup(tile, place);
        height = place.Height;
        FitTouchArea(TouchAreaBonus);
    }

    public override void Reset()
    {
        base.Reset();
        (cacheYHeight, isMoveComplete, isHeld, isActiveAuto, touchWait) = (0, false, false, false, null);
    }

    public override float GetDistanceAcceptPass() => AcceptedPass;

    public override void Press(TouchCover? touchCover)
    {
        if (!TryTake())
            return;
        (isActiveAuto, cacheYHeight) = (Run.PlaysItself, LeastFill);
        if (touchCover is not null)
            Hold(touchCover);
        Play();
    }

    /// <summary>Fills the tile by as much as the board has moved.</summary>
    public void IncreaseActiveHeight(float addY)
    {
        cacheYHeight = Math.Min(cacheYHeight + addY, height);
        if (cacheYHeight >= height)
            OnReleaseTouch();
    }

    /// <summary>The finger has left. Too early, that loses the rest of the tile's notes and points, but not the run.</summary>
    public void OnKeepTouchEnd()
    {
        isHeld = false;
        Run.Board.noteTouchEffect.OnTouchUp(this);
        if (!isMoveComplete)
            AudioManager.Instance.cancelSound = true;
    }

    private void Hold(TouchCover finger)
    {
        (finger.Held, isHeld) = (this, true);
        double touchY = Run.Board.noteCamera.ToBoard(finger.position).Y;
        cacheYHeight = Math.Min(Math.Max((float)(touchY - Y) + FillAhead, LeastFill), height);
        if (!isActiveAuto)
            Run.Board.noteTouchEffect.OnTouchDown(this, finger);
    }

    private void OnReleaseTouch()
    {
        if (isMoveComplete)
            return;
        isMoveComplete = true;
        Run.ScoreHold(data.score - 1);
        EffectWhenFinish();
    }
}
