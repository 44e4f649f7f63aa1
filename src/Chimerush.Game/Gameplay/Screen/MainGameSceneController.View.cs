/*
 * Builds the screen's widgets and shows either the playfield or the loading view, never both at
 * once. The constructor creates the views around the shared gameplay object and then connects the
 * events. From then on ChangeState calls RefreshUI, which picks the view and, while loading, the
 * message and either the progress bar or the error buttons.
 */
namespace Chimerush.Game;

public sealed partial class MainGameSceneController
{
    private static readonly ParticleStyle Twinkles = new(Art.Star)
    {
        Rate = 14,
        Life = new(0.8f, 1.6f),
        Size = new(32, 80),
        Speed = new(20, 90),
        Colors = [Palette.Gold, Palette.White],
    };

    private readonly LevelLoader levelLoader = new();
    private readonly AudioSource diamondSound = new();
    private readonly BoardBackdrop backdrop = new();
    private readonly Particles vfxStar = new(Twinkles) { Active = false };
    private readonly StartPanel startPanel;
    private readonly RunHud hud;
    private readonly Widget playfield;
    private readonly PauseMenu pauseMenu;
    private readonly Widget loadingView;
    private readonly Label lbSongName = Title("");
    private readonly Label lbMessage = Label(Style.Message);
    private readonly Label lbProgress = Label(Style.Figure.Centered());
    private readonly ProgressBar progressbar = ProgressBar();
    private readonly Widget progressGroup;
    private readonly Widget errorButtons;

    public MainGameSceneController()
    {
        Add(levelLoader);
        Add(diamondSound);
        // Initialized before the board views, start panel and HUD are built on it.
        Add(gamelogic).Initialize();

        playfield = Add(Stack(
            backdrop,
            new BoardView(gamelogic),
            startPanel = new StartPanel(gamelogic),
            new FlashBang(gamelogic),
            hud = new RunHud(gamelogic, OnPauseButtonClicked, OnHomeButtonClicked),
            vfxStar));

        pauseMenu = Add(new PauseMenu(OnResumeButtonClicked, OnHomeButtonClicked));

        // The progress group and the error buttons share one box of fixed size, so swapping them
        // does not shift the song name or message.
        loadingView = Add(Column(gap: Space.Large,
            Spacer(),
            Stack(Icon(Art.Glow, 640, Palette.Violet.Faded(0.55f)), Icon(Art.Logo, 260)).Sized(height: 320),
            lbSongName,
            lbMessage,
            Stack(
                progressGroup = Column(progressbar, lbProgress),
                errorButtons = Column(gap: Space.Medium,
                    Button(Text.Of("retry"), OnRetryButtonClicked, Style.Primary),
                    Button(Text.Of("back"), OnHomeButtonClicked))).Sized(width: 640, height: 260),
            Spacer()).Padded(Space.Huge));

        // Comes last because it subscribes members of startPanel and hud, which are assigned
        // above.
        Connect();
    }

    public override bool IsOpaque => playfield.Active;

    private void RefreshUI(UIState state)
    {
        bool isPlaying = state == UIState.TransitioningToGamePlay;
        (playfield.Active, loadingView.Active) = (isPlaying, !isPlaying);
        // The loading widgets keep their last contents here, since their parent is hidden.
        if (isPlaying)
            return;

        bool hasFailed = state is UIState.DownloadError or UIState.ParseError;
        bool isFetching = state is UIState.Initialized or UIState.Downloading;
        (errorButtons.Active, progressGroup.Active) = (hasFailed, !hasFailed);
        // Both failures share one text, and the states that neither failed nor fetch read as
        // preparing.
        lbMessage.Text = Text.Of(hasFailed ? "er_download_song_failed" : isFetching ? "maingame_downloading" : "maingame_preparing");
        // Entering a fetching state empties the bar, so a retry does not start from old progress;
        // ParsingLevelData leaves it as it stands.
        if (isFetching)
            OnSongDownloading(0);
    }

    /// <summary>
    /// The cast cuts off the fraction: 0.999 shows 99%, and 100% appears only once progress reaches
    /// 1.
    /// </summary>
    private void OnSongDownloading(float progress) => (progressbar.Value, lbProgress.Text) = (progress, $"{(int)(progress * 100)}%");
}
