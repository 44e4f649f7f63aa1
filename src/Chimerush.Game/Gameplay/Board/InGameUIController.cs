namespace Chimerush.Game;

/// <summary>The note board: which tiles lie where. It scrolls and judges, and draws nothing; <see cref="BoardView"/> shows it.</summary>
public sealed partial class InGameUIController : SingletonMono<InGameUIController>
{
    private const int DiamondsPerRow = 2;

    private readonly List<NoteSimple> listNoteActive = new(200);
    private readonly List<NoteSimple> listPickups = new(Gameplay.DiamondRows * DiamondsPerRow);
    private Gameplay gameplay = null!;
    private NotePool<NoteSimple> poolNoteSimple = null!;
    private NotePool<NoteMulti> poolNoteMulti = null!;
    private NotePool<NoteDiamond> poolNoteDiamond = null!;
    private GameOverSequences sequences = null!;
    private TouchJudge judge = null!;
    private bool offersEndless;

    /// <summary>Raised when a diamond or a gift has been taken and counted.</summary>
    public event Action<NoteSimple>? PickupTaken;

    public NoteCamera noteCamera { get; } = new();

    public NoteStart startObj { get; private set; } = null!;

    public NoteStart startObjEndless { get; private set; } = null!;

    /// <summary>The marker of the last wrong tap.</summary>
    public NoteDie noteDie { get; } = new();

    public NoteTouchEffectManagement noteTouchEffect { get; } = new();

    /// <summary>The song's tiles on the board, in the order of play.</summary>
    public IReadOnlyList<NoteSimple> Notes => listNoteActive;

    /// <summary>The diamond and gift tiles, which may be taken in any order.</summary>
    public IReadOnlyList<NoteSimple> Pickups => listPickups;

    /// <summary>Touches are judged only while this is set: from the preparing of a game to its final end.</summary>
    public bool gameStarted { get; set; }

    /// <summary>Clear while something covers the board.</summary>
    public bool canTouch { get; set; } = true;

    /// <summary>The widget on which a finger must come down to be the board's.</summary>
    public Widget? TouchSurface { get; set; }

    public void Setup(Gameplay _gameplay)
    {
        gameplay = _gameplay;

        // As many of each kind as can ever be on the board, so that a run makes none.
        poolNoteSimple = new(Gameplay.TilesOnBoard + 1, () => new NoteSimple(gameplay));
        poolNoteMulti = new(Gameplay.TilesOnBoard + 1, () => new NoteMulti(gameplay));
        poolNoteDiamond = new(listPickups.Capacity, () => new NoteDiamond(gameplay));
        (startObj, startObjEndless) = (new NoteStart(gameplay, isEndlessMode: false), new NoteStart(gameplay, isEndlessMode: true));
        sequences = Add(new GameOverSequences(gameplay));
        judge = new TouchJudge(gameplay);
    }

    /// <summary>For a newly loaded song: draws the start tiles' lanes. Only its first game offers the endless start tile.</summary>
    public void PlaceStartTiles()
    {
        int lane = Engine.Current.Random.Next(BoardUnits.Lanes);
        startObj.MoveToLane(lane);
        startObjEndless.MoveToLane((lane + 2) % BoardUnits.Lanes);
        offersEndless = true;
    }

    public void ResetForNewGame()
    {
        noteCamera.Reset(gameplay.Modes.IsReversed);
        startObj.ResetForNewGame();
        startObjEndless.ResetForNewGame();
        startObjEndless.IsVisible = offersEndless && !gameplay.Modes.IsEndless;

        listNoteActive.ForEach(PushToPool);
        listPickups.ForEach(PushToPool);
        listNoteActive.Clear();
        listPickups.Clear();
        gameStarted = false;
        sequences.StopAll();
        judge.Reset(GameManager.Instance.GameConfigs);
        distanForCheckMiss = GameManager.Instance.GameConfigs.distanOverByMissing;
        noteDie.Hide();
        noteTouchEffect.OnGameReset();
    }

    public void SetLoading(bool isLoading)
    {
        startObj.SetLoading(isLoading);
        startObjEndless.SetLoading(isLoading);
    }

    public void HideStartTiles() => startObj.IsVisible = startObjEndless.IsVisible = offersEndless = false;

    /// <summary>The listen button: the board plays the song by itself.</summary>
    public void PlayAutoGame()
    {
        if (gameplay.CurrentGameStage != Gameplay.GameState.Initialized)
            return;
        AudioEffect.Instance.StopSound();
        gameplay.isListenThisSong = true;
        AnalyticsHelper.Instance.LogClickItem("Auto Play");
        HideStartTiles();
        gameplay.StartGame();
    }

    /// <param name="isNoteDiamond">The tile itself stays unseen and only keeps the row's place; two diamond tiles show.</param>
    public void CreateNewNote(TileData data, Placement place, bool withBonusTile, bool isNoteDiamond)
    {
        bool isSimplified = gameplay.Modes.IsArcade || isNoteDiamond;
        var note = data.type == TileType.LongNote && !isSimplified ? poolNoteMulti.Pop() : poolNoteSimple.Pop();
        note.Setup(isSimplified ? note.SimplifiedCopyOf(data) : data, place);
        listNoteActive.Add(note);

        if (withBonusTile)
            AddPickup(new NoteBonus(gameplay), place with { Lane = place.Lane > 0 ? place.Lane - 1 : place.Lane + 1 });
        if (!isNoteDiamond)
            return;
        note.BecomePlaceholder();
        AddPickup(poolNoteDiamond.Pop(), place with { Lane = (place.Lane + 2) % BoardUnits.Lanes });
        AddPickup(poolNoteDiamond.Pop(), place);
    }

    public NoteSimple? GetLastNoteGenerate()
    {
        if (listNoteActive.Count > 0)
            return listNoteActive[^1];
        Log.Warning("Could return last generated note, returning null");
        return null;
    }

    internal void NotifyTaken(NoteSimple pickup) => PickupTaken?.Invoke(pickup);

    private void AddPickup(NoteSimple pickup, Placement place)
    {
        pickup.Setup(pickup.data, place);
        listPickups.Add(pickup);
    }

    private void PushToPool(NoteSimple objNote)
    {
        if (objNote is NoteMulti longNote)
            poolNoteMulti.Push(longNote);
        else if (objNote is NoteDiamond diamond)
            poolNoteDiamond.Push(diamond);
        else if (objNote is not NoteBonus)
            poolNoteSimple.Push(objNote);
    }
}
