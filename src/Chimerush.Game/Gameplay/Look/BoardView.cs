/*
 * Draws the board in layers on each frame: notes, pickups, the wrong-tap marker, the beacon, then
 * the finger glows. It keeps no tile state but reads it from the board, whose noteCamera turns
 * board positions into stage areas, and leaves the painting to TilePainter. It also registers
 * itself as the board's TouchSurface.
 */
namespace Chimerush.Game;

/// <summary>Shows the board's tiles and takes the fingers that are meant for them.</summary>
public sealed class BoardView : Widget
{
    private const float ScoreTextSize = 0.55f;
    private const float ScoreAboveTile = 90;

    private readonly TilePainter tiles = new();
    private readonly Gameplay gameplay;
    private readonly InGameUIController board;

    public BoardView(Gameplay gameplay)
    {
        (this.gameplay, board) = (gameplay, gameplay.Board);
        (Name, TakesPointer, board.TouchSurface) = ("board", true, this);
        // Both settings are read when a run is prepared, so a changed preference shows from the
        // next one.
        gameplay.GamePrepared += () =>
            (tiles.IsReversed, tiles.HasPlainTiles) = (gameplay.Modes.IsReversed, Engine.Current.Preferences.GetInt("isDefaultTiles") != 0);
    }

    protected override void OnDraw(Painter painter)
    {
        // Pictures are rendered while the board stands still, to spare the moving frames that
        // work.
        if (!gameplay.IsScrolling)
        {
            tiles.Prepare(painter);
            NumericSprite.Prepare(painter, ScoreTextSize);
        }

        DrawAll(painter, board.Notes);
        DrawAll(painter, board.Pickups);
        if (board.noteDie is { IsShown: true } wrong)
            TilePainter.DrawWrongTap(painter, board.noteCamera.ToStage(wrong.Lane, wrong.Y, wrong.Height), wrong.Age);
        if (gameplay.CurrentGameStage == Gameplay.GameState.Continue && board.NextTileOnScreen is { } next)
            TilePainter.DrawBeacon(painter, AreaOf(next));

        var glows = board.noteTouchEffect.Effects;
        for (int i = 0; i < glows.Count; i++)
            TilePainter.DrawGlow(painter, glows[i].Position, glows[i].Strength);
    }

    private SKRect AreaOf(NoteSimple note) => board.noteCamera.ToStage(note.indexColumn, note.Y, note.height);

    private void DrawAll(Painter painter, IReadOnlyList<NoteSimple> notes)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            if (notes[i] is { IsVisible: true } note && board.noteCamera.Shows(note))
                Draw(painter, note);
        }
    }

    private void Draw(Painter painter, NoteSimple note)
    {
        // Stays null while FinishedAt is null, which TilePainter takes as not yet played.
        double? sincePlayed = Time.Now - note.FinishedAt;
        // Checked before the tile's type, so it replaces any face. A fixed 0 seconds holds the
        // marker at its brightest instead of letting it pulse.
        if (note.IsBlinkedOut)
            TilePainter.DrawWrongTap(painter, AreaOf(note), seconds: 0);
        else if (note is NoteMulti hold)
            tiles.DrawLongTile(painter, AreaOf(note), hold.cacheYHeight, hold.IsFilling, sincePlayed);
        else
            tiles.DrawTile(painter, AreaOf(note), sincePlayed, note switch { NoteDiamond => BoardArt.DiamondTile, NoteBonus => BoardArt.GiftTile, _ => null });

        // Only a hold that was completed shows its score, and not while listening.
        if (note is NoteMulti { isMoveComplete: true } && !gameplay.isListenThisSong)
        {
            var above = board.noteCamera.ToStage(new BoardPoint(BoardUnits.MiddleOf(note.indexColumn), note.Top + ScoreAboveTile));
            NumericSprite.Draw(painter, note.data.score, above, ScoreTextSize, withPlus: true);
        }
    }
}
