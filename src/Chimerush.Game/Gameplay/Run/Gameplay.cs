namespace Chimerush.Game;

/// <summary>The controller of a run of the tiles game: its state, its start, its pauses and continues, and its end.</summary>
public sealed partial class Gameplay : SingletonMono<Gameplay>
{
    public enum GameState
    {
        Invalid = 0,

        /// <summary>Waiting for the start tile.</summary>
        Initialized = 1,
        Playing = 2,
        Paused = 3,
        GameOver = 4,

        /// <summary>The board stands still until the player touches a tile.</summary>
        Continue = 5,

        /// <summary>The board plays by itself, for listening.</summary>
        AutoPlay = 6,
    }

    private const float ResumeDelay = 0.5f;
    private const int PriceBeyondTheList = 15;
    private const string Resuming = "resuming";

    private int numContinue;

    // The half second between a pause's or a continue's end and the run going on.
    private Job? resuming;

    // Seconds of scrolling until a finished song ends its run.
    private float endsIn = float.PositiveInfinity;

    /// <summary>Raised when a game has been laid out and waits for its start tile.</summary>
    public event Action? GamePrepared;

    /// <summary>Raised when the run has ended, whether or not it may be continued.</summary>
    public event Action? OnGameOver;

    /// <summary>The controller on the game screen; null until that screen has first been opened.</summary>
    public static Gameplay? m_Instance => IsInstanceValid() ? Instance : null;

    public InGameUIController Board { get; } = new();

    public GameState CurrentGameStage { get; private set; }

    public GameModes Modes { get; private set; }

    public bool isListenThisSong { get; set; }

    /// <summary>Whether a miss or a wrong tap ends the run.</summary>
    public bool canDie { get; private set; } = true;

    /// <summary>Tiles are pressed as they reach the bottom: while listening, and in the developers' automatic play.</summary>
    public bool PlaysItself => isListenThisSong || GameConsts.isPlayAuto;

    public bool IsScrolling => CurrentGameStage is GameState.Playing or GameState.AutoPlay;

    /// <summary>The run has started and has not ended.</summary>
    public bool IsGoing => IsScrolling || CurrentGameStage is GameState.Paused or GameState.Continue;

    /// <summary>The run is going, or it was lost and a continue has been granted, so that it is about to go on.</summary>
    public bool CanPause => IsGoing || resuming is { IsDone: false };

    private static GameConfigModel Config => GameManager.Instance.GameConfigs;

    public void Initialize()
    {
        if (Board.Parent is null)
            Add(Board).Setup(this);
    }

    public void StartGame()
    {
        Stop(Resuming);
        CurrentGameStage = isListenThisSong ? GameState.AutoPlay : GameState.Playing;
        Engine.Current.Preferences.HoldWrites = true;
        if (isListenThisSong)
            Speed.currentRunSpeed = Speed.targetSpeed;
        else
            Board.gameStarted = true;
    }

    /// <summary>Does nothing unless <see cref="CanPause"/>.</summary>
    public void PauseGame()
    {
        if (!CanPause)
            return;
        Stop(Resuming);
        CurrentGameStage = GameState.Paused;
    }

    public bool CanContinue() => CurrentGameStage != GameState.AutoPlay && !IsSongPlayed && numContinue < Config.continuePrices.Count;

    /// <summary>In diamonds.</summary>
    public int GetPriceForContinuePlaying() => numContinue < Config.continuePrices.Count ? Config.continuePrices[numContinue] : PriceBeyondTheList;

    public bool IsFirstContinue() => numContinue == 0;

    /// <summary>Half a second from now, goes on with a paused run, or with a lost one for which a continue was granted.</summary>
    public void ContinueGame(bool afterPausing)
    {
        if (CurrentGameStage != (afterPausing ? GameState.Paused : GameState.GameOver))
            return;
        if (!afterPausing)
        {
            numContinue++;
            pace.DipForContinue();
        }

        resuming = After(ResumeDelay, Resume).As(Resuming);
    }

    /// <summary>Stops the board; the game-over sequence announces the end.</summary>
    public void ChangeStatusToGameOver() => CurrentGameStage = GameState.GameOver;

    public void ProcessGameOverEvent()
    {
        ChangeStatusToGameOver();
        Engine.Current.Preferences.HoldWrites = false;
        CalcTilesToNextStarOrCrown();
        OnGameOver?.Invoke();
    }

    /// <summary>Adds the share of the way to the next star, in percent, to the run's tally; a run that played itself adds none.</summary>
    public void CalcTilesToNextStarOrCrown() =>
        Counter.Count(Counter.KeyPercenToNextStar, isListenThisSong ? 0 : Progress.PercentToNextStar());

    public void StopAutoPlay() => ProcessGameOverEvent();

    protected override void OnUpdate()
    {
        if (CurrentGameStage == GameState.Invalid)
            return;
        Board.OnProcessInputControl();
        if (CurrentGameStage == GameState.Playing)
            Speed.Advance(Time.Delta);
        if (IsScrolling)
            Board.ProcessUpdate(Speed.currentRunSpeed);
        if (IsScrolling && (endsIn -= Time.Delta) <= 0)
            ProcessGameOverEvent();
    }

    protected override void OnDisable()
    {
        CurrentGameStage = GameState.Invalid;
        Engine.Current.Preferences.HoldWrites = false;
    }

    // A board that waited for a touch with nothing to touch would wait for ever.
    private void Resume()
    {
        if (isListenThisSong || !Board.ShowsPlayableTile)
            StartGame();
        else
            CurrentGameStage = GameState.Continue;
    }

    private void EndAfter(float seconds)
    {
        if (float.IsPositiveInfinity(endsIn))
            endsIn = seconds;
    }
}
