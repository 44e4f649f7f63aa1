namespace Chimerush.Game;

/// <summary>
/// The board of a personal song: tiles made from the song's analysed notes fall down four lanes while its MP3 plays, and must be hit
/// in order. It draws nothing. Once the music runs, the board is placed by the music's own clock, so tiles and sound never drift
/// apart; a miss winds both back to the missed tile.
/// </summary>
public sealed partial class LumoGameplay : Node
{
    public const float LaneWidth = 270;
    public const float FINISH_TIME = 5;
    public const int LONG_NOTE_POOL_SIZE = 5, SIMPLE_NOTE_POOL_SIZE = 20;
    public const int Lanes = 4;
    public const int StartLane = 1;

    /// <summary>The default scroll speed, in board units a millisecond, until a song sets its own.</summary>
    public const float DefaultUnitsPerMs = 1.7910575f;

    private readonly List<LumoNote> notes = [];
    private readonly List<LumoLongNote> longNotePool = [];
    private readonly List<LumoSimpleNote> simpleNotePool = [];
    private readonly Dictionary<int, LumoNote> holdNotes = [];
    private readonly LumoNote?[] occupiers = new LumoNote?[Lanes];
    private readonly int[] slots = [0, 1, 2, 3];
    private int iLastSlot = -1;
    private int iLastVisibleNote;
    private float waitDuration;
    private bool musicStarted;

    public LumoGameplay()
    {
        for (int i = 0; i < LONG_NOTE_POOL_SIZE; i++)
            longNotePool.Add(new LumoLongNote());
        for (int i = 0; i < SIMPLE_NOTE_POOL_SIZE; i++)
            simpleNotePool.Add(new LumoSimpleNote());
    }

    public enum DeadStatus
    {
        MOVING,
        BLINKING,
        IDLE,
        REVIVED,
    }

    /// <summary>Raised when the player has missed and the continue is to be offered.</summary>
    public event Action? ContinueOffered;

    /// <summary>Raised when the song is over, by its end or by the fourth miss.</summary>
    public event Action? Finished;

    /// <summary>Raised with the star just reached.</summary>
    public event Action<int>? StarReached;

    public LumoSong? song { get; private set; }

    public LumoSongInfo? currentSongInfo { get; private set; }

    public int nTiles { get; private set; }

    public int score { get; private set; }

    public int nStars { get; private set; }

    public int scoreToNextStar { get; private set; }

    public float unitsPerMs { get; private set; } = DefaultUnitsPerMs;

    /// <summary>The tiles on the board, lowest first.</summary>
    public IReadOnlyList<LumoNote> Notes => notes;

    public LumoNote? noteToTouch { get; private set; }

    /// <summary>Seconds before the music starts, then, once every tile is out, before the finish.</summary>
    public float waitTime { get; private set; }

    public float activeHeight { get; private set; } = Stage.DesignHeight;

    /// <summary>The height of the touch line on the board when the song begins.</summary>
    public float touchPos { get; private set; }

    /// <summary>The height of the middle of the screen on the board.</summary>
    public double CameraY { get; private set; }

    public bool finished { get; private set; }

    public bool paused { get; private set; }

    public bool dead { get; private set; }

    public bool started { get; private set; }

    public bool canTouch { get; set; } = true;

    /// <summary>The player has paused the song: the board stands, with its lead-in and its finish, and takes no touch or key.</summary>
    public bool isPausedByPlayer { get; private set; }

    /// <summary>A song that the player may pause: it has started, has not ended, and shows no miss.</summary>
    public bool CanPause => started && !IsDone && (!dead || deadStatus == DeadStatus.REVIVED);

    public DeadStatus deadStatus { get; private set; }

    public bool missedTap { get; private set; }

    public int lineMissed { get; private set; }

    /// <summary>The tile that blinks after a miss, or null for the marker of a wrong lane.</summary>
    public LumoNote? BlinkNote { get; private set; }

    /// <summary>Whether the blinking tile or marker is lit just now.</summary>
    public bool blink { get; private set; } = true;

    public bool IsDone { get; private set; }

    public double VisibleBottom => CameraY - activeHeight / 2;

    public double VisibleTop => CameraY + activeHeight / 2;

    /// <summary>Where the start tile stands on the board.</summary>
    public float StartTileBottom => touchPos;

    private static AudioPlugin Music => AudioLibrary.Plugin;

    /// <summary>Lays out a song for a new game, with the start tile waiting.</summary>
    public void StartSong(LumoSongInfo songInfo, LumoSong notesOfSong)
    {
        (currentSongInfo, song) = (songInfo, notesOfSong);
        Init();
    }

    /// <summary>Lets a game that waits after a miss go on once its missed tile is hit.</summary>
    public void Continue()
    {
        if (deadStatus == DeadStatus.IDLE)
            deadStatus = DeadStatus.REVIVED;
    }

    /// <summary>Stops the music where it is, until the next hit.</summary>
    public void Pause()
    {
        if (!musicStarted || IsDone)
            return;
        Music.music_pause();
        paused = true;
    }

    /// <summary>Stands the board still until <see cref="ResumeByPlayer"/>. Does nothing unless <see cref="CanPause"/>.</summary>
    public void PauseByPlayer()
    {
        if (!CanPause)
            return;
        isPausedByPlayer = true;
        Pause();
    }

    /// <summary>Lets the board go on. Music that had started waits, as after any pause, for the next hit.</summary>
    public void ResumeByPlayer() => isPausedByPlayer = false;

    /// <summary>Ends the game at once.</summary>
    public void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        Music.music_stop();
        Finished?.Invoke();
    }

    /// <summary>Ends the game at once, for a result screen that someone else opens.</summary>
    public void EndWithoutResult()
    {
        IsDone = true;
        Music.music_stop();
    }

    private void Init()
    {
        var first = song!.notes[0];
        (finished, IsDone, unitsPerMs, CameraY) = (false, false, song.bpm / 60, 0);
        touchPos = -activeHeight / 2 + LumoNote.HEIGHT;
        iLastVisibleNote = 0;
        waitDuration = waitTime = Math.Max(0, LumoNote.HEIGHT / unitsPerMs - first.timeMs) / 1000;
        foreach (var note in notes)
            ReturnToPool(note);
        notes.Clear();
        holdNotes.Clear();
        Array.Clear(occupiers);
        (noteToTouch, paused, dead, started, musicStarted, BlinkNote) = (null, false, false, false, false, null);
        isPausedByPlayer = false;
        (nTiles, score, nStars, scoreToNextStar, deadStatus) = (0, 0, 0, 0, DeadStatus.MOVING);
        GenerateTiles();
    }

    protected override void OnUpdate()
    {
        if (song is null || IsDone)
            return;

        GenerateTiles();
        if (!started || isPausedByPlayer)
            return;

        float frame = Time.Delta;
        if (dead)
        {
            UpdateMiss(frame);
            return;
        }

        double before = CameraY;
        if (!musicStarted)
        {
            waitTime -= frame;
            CameraY = unitsPerMs * 1000 * (waitDuration - Math.Max(0, waitTime));
            if (waitTime <= 0)
                StartMusic();
        }
        else if (!paused)
        {
            CameraY = Math.Max(CameraY, unitsPerMs * 1000 * (waitDuration + Music.music_time()));
            if (finished && (waitTime -= frame) <= 0)
            {
                Finish();
                return;
            }
        }

        UpdateTiles((float)((CameraY - before) / unitsPerMs));
    }

    private void StartMusic()
    {
        musicStarted = true;
        Music.music_seek(0);
        Music.music_start();
        if (finished)
            waitTime = FINISH_TIME;
    }

    private void UpdateTiles(float deltaMs)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            note.UpdateActions(deltaMs);
            if (note.Top >= VisibleBottom)
                continue;
            if (note.Hold)
            {
                holdNotes.Remove(note.touchId);
                note.Drop();
            }
            else if (!note.touched)
            {
                missedTap = false;
                GoDead();
                return;
            }
            else
            {
                notes.RemoveAt(i--);
                ReturnToPool(note);
            }
        }
    }
}
