namespace Chimerush.Game;

/// <summary>What stands on the board before a run: the start tiles, the title tile and the styles strip. It leaves when the run starts.</summary>
public sealed class StartPanel : Widget
{
    private const float StripHeight = BoardUnits.BelowStart - InfoTile.TileHeight;

    private readonly Gameplay gameplay;
    private readonly StartTileView startTile = new();
    private readonly StartTileView endlessTile = new(isEndless: true);
    private readonly InfoTile infoTile;

    public StartPanel(Gameplay gameplay)
    {
        (this.gameplay, Active) = (gameplay, false);
        Add(startTile).At(Platform.Anchor.TopLeft);
        Add(endlessTile).At(Platform.Anchor.TopLeft);
        infoTile = Add(new InfoTile(gameplay.Board.PlayAutoGame)).At(Platform.Anchor.TopEdge);
        StylesStrip = Add(new Widget(Styles = new UIThemeInstrumentControl(compact: true)) { Height = StripHeight, TakesPointer = true, Padding = new Insets(Top: Space.Small) })
            .Filled(Palette.Night.Faded(0.92f), corner: 0).At(Platform.Anchor.TopEdge);
        gameplay.GamePrepared += Reset;
    }

    /// <summary>The room under the title tile in which a theme and an instrument are chosen.</summary>
    public Widget StylesStrip { get; }

    /// <summary>The choosers on the strip; the start tile's refusals are shown on them.</summary>
    public UIThemeInstrumentControl Styles { get; }

    protected override void OnUpdate()
    {
        var board = gameplay.Board;
        Follow(startTile, board.startObj);
        Follow(endlessTile, board.startObjEndless);
        Place(infoTile, lane: 0, -InfoTile.TileHeight);
        Place(StylesStrip, lane: 0, -BoardUnits.BelowStart);
        if (IsInteractive && gameplay.CurrentGameStage != Gameplay.GameState.Initialized)
        {
            IsInteractive = false;
            this.FadeOut();
        }
    }

    private void Reset()
    {
        var song = gameplay.CachedLevelData!.songData;
        infoTile.SetSongInfo(song.name, HighScoreManager.Instance.GetHighScore(song.storeID, ScoreType.Score), Static.currentGameMode != 1);
        endlessTile.Price = gameplay.Board.startObjEndless.Price;
        (Active, IsInteractive, Opacity) = (true, true, 1);
        OnUpdate();
    }

    private void Follow(StartTileView view, NoteStart tile)
    {
        (view.Active, view.IsLoading) = (tile.IsVisible || tile.isFinish, tile.IsLoading);
        Place(view, tile.indexColumn, tile.Y);
    }

    private void Place(Widget widget, int lane, double y)
    {
        var area = gameplay.Board.noteCamera.ToStage(lane, y, widget.Height ?? 0);
        widget.Offset = new Vector2(area.Left, area.Top);
    }
}
