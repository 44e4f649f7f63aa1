/*
 * Builds what the game screen shows and keeps it in step with the board in gameplay. The
 * constructor lays out the views and subscribes to the board's events for score, stars, continues
 * and the end. OnUpdate reads the state that has no event here, and ShowSong resets the display
 * for a song.
 */
namespace Chimerush.Game;

public sealed partial class LumoGameplayController
{
    private const float BelowTop = 120;

    private readonly BoardBackdrop backdrop = new();
    private readonly LumoBoardView board;
    private readonly StartTileView startTile = new();
    private readonly ScoreDisplay scoreLabel = new() { Name = "score" };
    private readonly Label lbSongName = Label(Style.Strong.Centered() with { Color = Palette.Night, MinScale = 0.6f });
    private readonly Banner resumeHint = new(Text.Of("maingame_tap_to_resume"));
    private readonly RecordView stars = new(Art.Star, 96);
    private readonly PauseMenu pauseMenu;

    public LumoGameplayController()
    {
        Add(gameplay);
        board = new LumoBoardView(gameplay);
        Add(Stack(
            backdrop,
            board,
            startTile.At(Platform.Anchor.TopLeft),
            scoreLabel.With(score => score.Anchor = new Anchor(0.5f, 0)).Inset(new Insets(Top: BelowTop, Bottom: BelowTop)),
            Column(gap: Space.Small, lbSongName.Filled(Palette.White.Faded(0.85f), Space.Pill).Padded(Space.Large, Space.Tiny), stars, resumeHint)
                .At(Platform.Anchor.TopEdge).Padded(Space.Margin, Space.Huge),
            new KeyHints().With(keys => keys.Anchor = new Anchor(null, 1)).Inset(new Insets(Top: Space.Large, Bottom: Space.Large))));
        pauseMenu = Add(new PauseMenu(ResumeSong, LeaveSong));

        gameplay.ScoreChanged += () => scoreLabel.Show(gameplay.score);
        gameplay.StarReached += OnStarReached;
        gameplay.ContinueOffered += OfferContinue;
        gameplay.Finished += OpenResult;
    }

    protected override void OnUpdate()
    {
        // Waits for a song to be set, then stays until the run starts.
        startTile.Active = !gameplay.started && gameplay.song is not null;
        // Asks the board view for the place of a start-lane note each time, so the tile follows
        // changes in layout or position.
        var area = board.AreaOf(LumoGameplay.StartLane, gameplay.StartTileBottom, LumoNote.HEIGHT);
        startTile.Offset = new Vector2(area.Left, area.Top);
        (lbSongName.Active, scoreLabel.Active) = (!gameplay.started, gameplay.started);
        // Shown when a started run is paused, but not by the player, whose pause has its own menu.
        // After a miss it stays hidden until the status is REVIVED.
        resumeHint.Active = gameplay.started && gameplay.paused && !gameplay.isPausedByPlayer
            && (!gameplay.dead || gameplay.deadStatus == LumoGameplay.DeadStatus.REVIVED);
    }

    private void ShowSong(LumoSongInfo song)
    {
        (lbSongName.Text, scoreLabel.Value) = (song.title, 0);
        backdrop.Reset();
        // Hides stars left from an earlier song; OnStarReached shows them again.
        stars.SetVisible(false, 0);
    }

    private void OnStarReached(int star)
    {
        backdrop.ShowStar(star);
        stars.SetVisible(true, Motion.Normal);
        // The row of stars stops at 3, while the backdrop gets the full number: star 5 gives
        // ShowStar(5) but a record of 3.
        stars.ShowNumRecord(Math.Min(star, 3), hideInactive: false);
    }
}
