/*
 * Lays out the controls, counters and banners over the board and keeps them in step with one
 * Gameplay. The constructor builds the widgets and subscribes to the run's events. GamePrepared
 * leads to Reset, which places the bars and counters for the scroll direction and clears what the
 * last run left. After that OnUpdate polls the run's state to decide what is active, while Scored,
 * StarEarned and PickupTaken drive what happens at single moments. Reset needs CachedLevelData to
 * be set before GamePrepared is raised.
 */
using static Chimerush.Game.Gameplay;

namespace Chimerush.Game;

/// <summary>What lies over the tiles during a run: the stars, the score, the keys, the banners and the pause and stop controls.</summary>
public sealed class RunHud : Widget
{
    private const float RecordFade = 0.25f;
    private const float RecordShownFor = 1.25f;
    private const float EndlessBannerShownFor = 4;
    private const float BelowBar = 150;

    private static readonly SKColor ControlPlate = Palette.Night.Faded(0.55f);

    private readonly Gameplay gameplay;
    private readonly StarBar progressBarStar = new();
    private readonly ScoreDisplay lbScoreDisplay = new() { Name = "score" };
    private readonly KeyHints keyHints = new();
    private readonly RecordView recordviewStars = new(BoardArt.EarnedStar);
    private readonly RecordView recordviewCrowns = new(BoardArt.EarnedCrown);
    private readonly Banner endlessLabel = new(Text.Of("maingame_song_complete"), Art.Check, Palette.Green);
    private readonly Banner lbEndless = new("ENDLESS!!!", BoardArt.Endless, Palette.Pink);
    private readonly Banner resumeHint = new(Text.Of("maingame_tap_to_resume"));
    private readonly DiamondEffectController diamonds = new(Art.Diamond);
    private readonly DiamondEffectController gifts = new(Art.Gift, Palette.Gold);
    private readonly Widget header;
    private readonly Button homeButton;
    private readonly Button pauseButton;
    private readonly Button btnStopAutoPlay;

    public RunHud(Gameplay gameplay, Action pause, Action goHome)
    {
        this.gameplay = gameplay;
        homeButton = IconButton(Art.Home, goHome, fill: ControlPlate).Named("game-home");
        pauseButton = IconButton(Art.Pause, pause, fill: ControlPlate).Named("pause");
        btnStopAutoPlay = Button(Text.Of("maingame_stop"), gameplay.StopAutoPlay, Style.Accent, BoardArt.Stop).Named("stop-listening");

        header = Add(Stack(Stack(homeButton, pauseButton).At(Platform.Anchor.Left), progressBarStar).Padded(Space.Medium));
        // Inset at top and bottom alike, because Reset may anchor the score to either edge. The
        // key hints and the two counter plates follow the same rule.
        Add(lbScoreDisplay).Inset(new Insets(Top: BelowBar - Space.Large, Bottom: BelowBar - Space.Large));
        Add(btnStopAutoPlay).Inset(BelowBar);
        Add(keyHints).Inset(new Insets(Top: Space.Large, Bottom: Space.Large));
        // Stars and crowns share one place in the stack. Reset does not move this column, so it
        // keeps to the top edge in both scroll directions.
        Add(Column(Stack(recordviewStars, recordviewCrowns), endlessLabel, lbEndless, resumeHint).At(Platform.Anchor.TopEdge).Padded(Space.Margin, 320));
        Add(diamonds).Plate.Inset(new Insets(Top: BelowBar, Right: Space.Medium, Bottom: BelowBar));
        Add(gifts).Plate.Inset(new Insets(Left: Space.Medium, Top: BelowBar, Bottom: BelowBar));

        gameplay.GamePrepared += Reset;
        gameplay.Scored += lbScoreDisplay.Show;
        gameplay.StarEarned += ShowRecordProgress;
        gameplay.Board.PickupTaken += ShowPickup;
    }

    public void ShowLbEndless() => lbEndless.ShowFor(EndlessBannerShownFor);

    protected override void OnUpdate()
    {
        var state = gameplay.CurrentGameStage;
        bool isListening = gameplay.isListenThisSong;
        (progressBarStar.Value, progressBarStar.Stars) = (gameplay.Progress.Share, gameplay.currentNumStar);
        homeButton.Active = state == GameState.Initialized;
        pauseButton.Active = gameplay.IsGoing;
        // The stop button and the score share an anchor but cannot show together: one needs
        // isListening, the other its opposite.
        btnStopAutoPlay.Active = isListening && gameplay.IsGoing;
        lbScoreDisplay.Active = !isListening;
        keyHints.Active = !isListening && state != GameState.Initialized;
        resumeHint.Active = state == GameState.Continue;
    }

    protected override void OnDraw(Painter painter) => recordviewStars.Prepare(painter);

    private void Reset()
    {
        // The score stands where the tiles come from and the keys where they leave, so that neither hides the tile to be played.
        float source = gameplay.Modes.IsReversed ? 1 : 0;
        // Reversed, source is 1: the header goes to 1 and the key hints to 1 - 1 = 0, so the two
        // stay at opposite edges.
        header.Anchor = new Anchor(null, source);
        lbScoreDisplay.Anchor = btnStopAutoPlay.Anchor = new Anchor(0.5f, source);
        (diamonds.Plate.Anchor, gifts.Plate.Anchor) = (new Anchor(1, source), new Anchor(0, source));
        keyHints.Anchor = new Anchor(null, 1 - source);

        // Read once per run, so a star earned now does not turn into a dot on the bar before the
        // next Reset.
        progressBarStar.BestStars = HighScoreManager.Instance.GetHighScore(gameplay.CachedLevelData!.songData.storeID, ScoreType.Star);
        lbScoreDisplay.Value = 0;
        endlessLabel.Active = lbEndless.Active = false;
        // A fade of 0 takes the immediate branch of SetVisible, which also stops a fade still
        // running from the last run.
        HideRecords(fade: 0);
        diamonds.Reset();
        gifts.Reset();
        // Brings the active flags in line with the new run at once instead of at the next update.
        OnUpdate();
    }

    private void ShowRecordProgress(int stars)
    {
        // Counts above SongStars are crowns: with three stars to a song, 5 shows two crowns.
        bool areCrowns = stars > StarProgress.SongStars;
        var view = areCrowns ? recordviewCrowns : recordviewStars;
        view.ShowNumRecord(areCrowns ? stars - StarProgress.SongStars : stars, hideInactive: true);
        view.SetVisible(true, RecordFade);
        view.Pop(1.6f);
        // Hides both rows without asking which was shown, as SetVisible does nothing to a row that
        // is already inactive.
        After(RecordShownFor, () => HideRecords(RecordFade)).As("hide-records");
        if (stars == StarProgress.SongStars)
            endlessLabel.ShowFor(RecordShownFor);
    }

    private void HideRecords(float fade)
    {
        recordviewStars.SetVisible(false, fade);
        recordviewCrowns.SetVisible(false, fade);
    }

    private void ShowPickup(NoteSimple pickup)
    {
        // The effect starts from the middle of the tile on the stage, so the board position is
        // converted first.
        var tile = gameplay.Board.noteCamera.ToStage(pickup.indexColumn, pickup.Y, pickup.height);
        var (counter, count) = pickup is NoteDiamond ? (diamonds, Static.numberDiamondTaked) : (gifts, Static.numberOfGift);
        counter.PlayEffect(new Vector2(tile.MidX, tile.MidY), count);
    }
}
