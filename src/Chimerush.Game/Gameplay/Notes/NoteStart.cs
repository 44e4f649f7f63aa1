/*
 * Turns a press on the start tile into a running game. Press first asks IsAllowed, which raises
 * Refused and leaves the tile pressable when the theme is locked or the diamonds are short.
 * Otherwise it takes the tile, charges for endless mode, starts the run through Run, records the
 * play and raises Started last, so listeners find the run already begun.
 */
namespace Chimerush.Game;

/// <summary>The tile that starts a run; the endless one costs diamonds.</summary>
public sealed class NoteStart(Gameplay gameplay, bool isEndlessMode) : NoteSimple(gameplay)
{
    private const string PlaysKey = "totalPlay";

    /// <summary>Raised when the tile has started a run.</summary>
    public event Action? Started;

    /// <summary>Raised with the reason when it was pressed and started nothing.</summary>
    public event Action<Text>? Refused;

    public bool IsLoading { get; private set; }

    /// <summary>In diamonds.</summary>
    public int Price => isEndlessMode ? GameManager.Instance.GameConfigs.endlessModePrices : 0;

    public void MoveToLane(int lane) => indexColumn = lane;

    public void ResetForNewGame() => Reset();

    /// <summary>
    /// While loading, isClickable is false, so Press returns before IsAllowed and raises no
    /// Refused.
    /// </summary>
    public void SetLoading(bool isLoading) => (IsLoading, isClickable) = (isLoading, !isLoading);

    /// <summary>
    /// Unlike the base, it ignores reach and the speed-grown touch area: only the tile's own lane
    /// and height count.
    /// </summary>
    public override bool IsTouchedBy(BoardPoint point, float reach) => IsVisible && BoardUnits.LaneAt(point.X) == indexColumn && Spans(point.Y);

    public override void Press(TouchCover? touchCover)
    {
        if (!isClickable || !IsAllowed())
            return;

        TryTake();
        EffectWhenFinish();
        Static.isEndlessEnable = isEndlessMode;
        if (isEndlessMode)
        {
            ProfileHelper.Instance.SpendDiamonds(Price);
            Run.InitEndlessMode();
        }

        Run.Board.SetDestination(BoardUnits.TileHeight);
        Run.Board.HideStartTiles();
        Run.StartGame();
        ReportStart();
        AudioEffect.Instance.StopSound();
        CheckTryTheme();
        Started?.Invoke();
    }

    // A theme that a song lends stays locked, unless the player owns it.
    private static void CheckTryTheme()
    {
        string key = ThemeManager.UnlockKey(Static.idTheme);
        if (Static.playWithTheme && Engine.Current.Preferences.GetInt(key) != 1)
            Engine.Current.Preferences.SetInt(key, 0);
    }

    private bool IsAllowed()
    {
        // The theme is checked first, so a player who lacks both is told only of the theme.
        // Outside endless mode Price is 0.
        string? reason = !Static.isThemeUnlock ? "theme_not_unlock" : ProfileHelper.Instance.CurrentDiamond < Price ? "not_enough_diamonds" : null;
        if (reason is not null)
            Refused?.Invoke(Text.Of(reason));
        return reason is null;
    }

    private void ReportStart()
    {
        var preferences = Engine.Current.Preferences;
        // A negative stored count is read as 0, so the next play becomes 1.
        int plays = Saturating.Add(Math.Max(0, preferences.GetInt(PlaysKey)), 1);
        preferences.SetInt(PlaysKey, plays);
        AnalyticsHelper.Instance.LogSongStart(Run.CachedLevelData!.songData);
        FireBaseMessInit.Instance.SetUserProperty("SongStart", Text.Number(plays).ToString());
        FireBaseMessInit.Instance.SetStartTimePlaying();
    }
}
