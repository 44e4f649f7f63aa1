namespace Chimerush.Game;

/// <summary>An ordinary tile, and the base of all others. One object serves many tiles in turn. Lengths are board units.</summary>
public class NoteSimple(Gameplay gameplay)
{
    private const float BASE_COLLIDER_WIDTH = 280;
    private const float MAX_COLLIDER_EXPAND = 1.2f;
    private const float MAX_COLLIDER_ADDITIONAL_SIZE = 240;
    private const float TouchAreaBonus = 320;
    private const float AutoPlayLead = 200;
    private const float RecycleMargin = 400;
    private const int SimplifiedNotes = 3;

    // Long enough to swallow every rest, so that simplified tiles follow each other closely.
    private const float SimplifiedSeconds = 10;

    private readonly TileData simplified = new() { type = TileType.Normal, duration = SimplifiedSeconds, notes = new(SimplifiedNotes) };
    private Vector2 touchSize;
    private float touchMiddle;

    public TileData data { get => field ?? simplified; private set; }
    public int tileIndex { get; private set; }
    public int indexColumn { get; protected set; }

    /// <summary>The lower edge.</summary>
    public double Y { get; private set; }

    public int height { get; protected set; } = BoardUnits.TileHeight;
    public double Top => Y + height;

    /// <summary>The upper edge of the area in which a finger hits the tile.</summary>
    public double TouchTop => Y + touchMiddle + touchSize.Y / 2;

    public bool isClickable { get; protected set; } = true;

    /// <summary>The tile has been pressed.</summary>
    public bool isFinish { get; protected set; }

    /// <summary>The game time at which the tile took on its played look; null before that.</summary>
    public double? FinishedAt { get; protected set; }

    /// <summary>An unseen tile cannot be touched.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>In the dark half of a missed tile's blinking.</summary>
    public bool IsBlinkedOut { get; set; }

    /// <summary>It only keeps a diamond row's place in the order of tiles, and can be neither played nor missed.</summary>
    public bool IsPlaceholder { get; private set; }

    protected Gameplay Run => gameplay;

    public virtual void Setup(TileData tile, Placement place)
    {
        (data, tileIndex, indexColumn, Y) = (tile, place.Index, place.Lane, place.Y);
        Reset();
        FitTouchArea(TouchAreaBonus);
    }

    public virtual void Reset() => (isClickable, isFinish, FinishedAt, IsVisible, IsBlinkedOut, IsPlaceholder) = (true, false, null, true, false, false);

    public void BecomePlaceholder() => (IsPlaceholder, IsVisible) = (true, false);

    /// <summary>The tile as an ordinary one of few notes. The song's own record stays as it is, for the replay.</summary>
    public TileData SimplifiedCopyOf(TileData tile)
    {
        (simplified.startTime, simplified.soundDelay, simplified.duetNode, simplified.score) = (tile.startTime, tile.soundDelay, tile.duetNode, 1);
        simplified.notes.Clear();
        for (int i = 0; i < Math.Min(tile.notes.Count, SimplifiedNotes); i++)
            simplified.notes.Add(tile.notes[i]);
        return simplified;
    }

    /// <param name="touchCover">Null when no finger is on the tile.</param>
    public virtual void Press(TouchCover? touchCover)
    {
        if (!TryTake())
            return;
        Run.Board.SetDestination(BoardUnits.TileHeight);
        Play();
        EffectWhenFinish();
    }

    /// <summary>How far its lower edge may sink below the miss line.</summary>
    public virtual float GetDistanceAcceptPass() => BoardUnits.TileHeight;

    /// <summary>Once this is below the miss line, the tile has passed.</summary>
    public double GetTopHeightForPass() => Y + (Run.PlaysItself ? -AutoPlayLead : GetDistanceAcceptPass());

    /// <summary>Once this is below the miss line, a played tile is recycled.</summary>
    public double GetTopHeightForReset() => Top + RecycleMargin;

    public bool Spans(double y) => y >= Y && y <= Top;

    /// <summary>Whether the touch area meets the line from <paramref name="point"/> down by <paramref name="reach"/>.</summary>
    public virtual bool IsTouchedBy(BoardPoint point, float reach) =>
        IsVisible && Math.Abs(point.X - BoardUnits.MiddleOf(indexColumn)) <= touchSize.X / 2
        && point.Y >= TouchTop - touchSize.Y && point.Y - reach <= TouchTop;

    protected void EffectWhenFinish() => FinishedAt = Time.Now;

    protected bool TryTake()
    {
        if (!isClickable)
            return false;
        (isClickable, isFinish) = (false, true);
        return true;
    }

    /// <summary>Sounds, scores and counts the tile.</summary>
    protected void Play()
    {
        AudioManager.Instance.cancelSound = false;
        if (Static.canMusic && !IsPlaceholder)
        {
            MidiPlayer.Instance.PlayPianoNotes(NotesToSound(), Run.GetSpeedRatio() * GameConsts.COFF_SPEED_TB, true, data.soundDelay);
            Run.IncreaseAndShowScore(1);
        }

        Run.TileFinished();
        AchievementHelper.Instance.LogAchievement("totalNoteHit", 1);
    }

    /// <summary>The touch area grows with the speed, and more upwards than downwards, since fingers come late.</summary>
    protected void FitTouchArea(float bonus)
    {
        float ratio = Run.GetSpeedRatio();
        float extra = ratio <= 0 ? 0 : Math.Min((ratio - 1) * MAX_COLLIDER_ADDITIONAL_SIZE, MAX_COLLIDER_ADDITIONAL_SIZE) + bonus;
        touchSize = new Vector2(BASE_COLLIDER_WIDTH * (ratio <= 0 ? 1 : Math.Min(ratio, MAX_COLLIDER_EXPAND)), GetDistanceAcceptPass() + extra);
        touchMiddle = GetDistanceAcceptPass() / 2 + extra / 4;
    }

    // The two tiles of a duet sound its two halves in the order in which they are tapped.
    private List<NoteData> NotesToSound() =>
        data is { duetNode: not 0, notes: [var first, ..] } && Run.CachedLevelData?.dicDuetNote?.GetValueOrDefault(first.indexId) is { } duet
            ? duet.GetSuiableSoundPlay() ?? data.notes
            : data.notes;
}
