/*
 * Turns the touches and key events of a tick into presses on tiles. Read brings the TouchCover of
 * each finger or key up to date, then judges only touches that have just begun: a finger by the
 * point it lands on, a key by its lane in the row to be played. A tile that is hit may be pressed
 * at once, while a long tile that is only nearly hit goes on a waiting list, which
 * ProcessWaitPressNotemulti works off as the camera moves. A cover holds its long tile until the
 * finger leaves, the tile is complete or LetGoOfHolds is called.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Game;

/// <summary>Follows the fingers and the lane keys, and decides what each new one does: a hit, a rescue, a wrong tap or nothing.</summary>
internal sealed class TouchJudge(Gameplay gameplay)
{
    /// <summary>
    /// The covers made in advance. CoverOf adds another when all of them are down.
    /// </summary>
    private const int FingersAhead = 14;

    private readonly InGameUIController board = gameplay.Board;
    private readonly TouchAim aim = new(gameplay.Board);
    private readonly List<TouchCover> covers = [.. Enumerable.Range(0, FingersAhead).Select(id => new TouchCover(id))];
    private readonly List<NoteMulti> LnoteMultiwaitpress = new(TilesOnBoard);

    private GameState State => gameplay.CurrentGameStage;

    private bool TakesTouches => board.canTouch && board.gameStarted;

    public void Reset(GameConfigModel config)
    {
        aim.Tune(config);
        LnoteMultiwaitpress.Clear();
        foreach (var cover in covers)
            (cover.phase, cover.Held) = (TouchPhase.Canceled, null);
    }

    // Fingers are followed even while the board is covered, so that none stays down for good.
    public void Read(Input input)
    {
        foreach (var touch in input.Touches)
        {
            var cover = Follow(touch.FingerId, touch.Phase);
            cover.position = touch.Position;
            // A finger that lands on another widget, such as a button, is still followed but plays
            // nothing.
            if (touch.Phase == TouchPhase.Began && touch.Target == board.TouchSurface && TakesTouches)
                OnFingerDown(cover);
        }

        foreach (var key in input.Keys)
        {
            if (LaneKeys.LaneOf(key.Key) is not { } lane)
                continue;
            // Lanes 0 to 3 become the ids -1 to -4.
            var cover = Follow(-1 - lane, key.Phase);
            if (key.Phase == TouchPhase.Began && TakesTouches)
                OnKeyDown(cover, lane);
        }
    }

    /// <summary>Presses the long tiles that were touched just ahead of their edge, once that edge has come to the finger.</summary>
    public void ProcessWaitPressNotemulti()
    {
        // Runs backwards because RemoveAt shifts the later entries.
        for (int i = LnoteMultiwaitpress.Count - 1; i >= 0; i--)
        {
            var note = LnoteMultiwaitpress[i];
            // The finger's place is kept on the stage and converted anew each time, since the
            // camera moves under it. A tile that is no longer clickable leaves the list too.
            if (note.isClickable && note.Y > board.noteCamera.ToBoard(note.posWaitTouch).Y)
                continue;
            LnoteMultiwaitpress.RemoveAt(i);
            // The cover is null here if the finger has left in the meantime, because ResetTouch
            // clears it but keeps the tile waiting.
            note.Press(note.touchWait);
        }
    }

    /// <summary>Ends every hold as though its finger or key had left; the fingers and keys stay down.</summary>
    public void LetGoOfHolds()
    {
        foreach (var cover in covers)
        {
            if (cover.Held is not null)
                ResetTouch(cover);
        }
    }

    private TouchCover Follow(int fingerId, TouchPhase phase)
    {
        var cover = CoverOf(fingerId);
        (cover.fingerId, cover.phase) = (fingerId, phase);
        // A completed long tile is let go even while the finger stays down.
        if (!cover.IsDown || cover.Held is { isMoveComplete: true })
            ResetTouch(cover);
        return cover;
    }

    /// <summary>
    /// Prefers the cover that is down under this id, so that the end of a touch reaches the cover
    /// that began it; otherwise takes the first idle one.
    /// </summary>
    private TouchCover CoverOf(int fingerId)
    {
        TouchCover? idle = null;
        foreach (var cover in covers)
        {
            if (cover.IsDown && cover.fingerId == fingerId)
                return cover;
            idle ??= cover.IsDown ? null : cover;
        }

        if (idle is null)
            covers.Add(idle = new TouchCover(fingerId));
        return idle;
    }

    private void ResetTouch(TouchCover cover)
    {
        cover.Held?.OnKeepTouchEnd();
        cover.Held = null;
        foreach (var note in LnoteMultiwaitpress)
        {
            if (note.touchWait == cover)
                note.touchWait = null;
        }
    }

    private void OnFingerDown(TouchCover cover)
    {
        var point = board.noteCamera.ToBoard(cover.position);
        // A tile that cannot be played also counts as under the finger, so touching it never
        // reaches the check for a wrong tap.
        if (aim.TileUnder(point, gameplay.GetSpeedNotes()) is { } hit)
        {
            Hit(hit, cover);
            return;
        }

        if (!gameplay.IsScrolling)
            return;
        var (nearlyHit, isWrong) = aim.CheckGameOver(point);
        if (isWrong)
            board.GameOverByPressWrong(point);
        else if (nearlyHit is NoteMulti longNote)
            Arm(longNote, cover);
        else
            nearlyHit?.Press(cover);
    }

    // A key has no height of its own: it touches its lane in the row that is to be played.
    private void OnKeyDown(TouchCover cover, int lane)
    {
        // Before the run the row is that of the start tile. Without a tile on screen the key does
        // nothing.
        if ((State == GameState.Initialized ? board.startObj : board.NextTileOnScreen) is not { } next)
            return;
        // Just above the tile's lower edge, but not below the screen when that edge has already
        // left it.
        var point = new BoardPoint(BoardUnits.MiddleOf(lane), Math.Max(next.Y + NoteMulti.FillAhead, board.noteCamera.Bottom));
        cover.position = board.noteCamera.ToStage(point);
        if (aim.TileBeside(next, lane) is { } hit)
            Hit(hit, cover);
        else if (gameplay.IsScrolling && next is not NoteDiamond)
            board.GameOverByPressWrong(point);
    }

    private void Hit(NoteSimple note, TouchCover cover)
    {
        if (note is NoteStart)
        {
            note.Press(cover);
            return;
        }

        // Resuming comes before the test of IsScrolling, so that the tap that resumes a continued
        // run can also press its tile.
        if (State == GameState.Continue)
            gameplay.StartGame();
        if (gameplay.IsScrolling && (note is NoteDiamond or NoteBonus || board.CanTouchNote(note)))
            note.Press(cover);
    }

    private void Arm(NoteMulti note, TouchCover cover)
    {
        (note.posWaitTouch, note.touchWait) = (cover.position, cover);
        // A second touch replaces the finger and place of a waiting tile, but must not list it
        // twice.
        if (!LnoteMultiwaitpress.Contains(note))
            LnoteMultiwaitpress.Add(note);
    }
}
