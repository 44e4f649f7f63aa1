namespace Chimerush.Game;

/// <summary>Makes a song's tiles from its notes, chord by chord. It needs no engine.</summary>
public sealed class TileBuilder
{
    private const int StartingCapacity = 1000;

    /// <summary>A big tile cannot be among the first tiles of a song.</summary>
    private const int TilesBeforeFirstBig = 2;

    private readonly LevelDataModel level;
    private readonly TileBuildOptions options;
    private readonly Dictionary<NoteData, List<NoteData>>? chartSounds;
    private readonly TileLengths lengths;
    private readonly List<TileData> tiles = new(StartingCapacity);

    /// <param name="level">Its notes must be sorted (<see cref="LevelDataModel.SortNotes"/>).</param>
    public TileBuilder(LevelDataModel level, TileBuildOptions options)
    {
        this.level = level;
        this.options = options;
        chartSounds = options.KnowsJsonCharts ? level.dicNotePlay : null;
        lengths = chartSounds is null ? TileLengths.Around(level.songData.tickPerTile) : TileLengths.OfJsonCharts;
    }

    /// <summary>Whether the tiles built so far make a song. A song without tiles counts as unreadable.</summary>
    public bool HasTiles => tiles.Count > 0;

    /// <summary>Sorts the level's notes and builds its whole chart at once.</summary>
    /// <exception cref="InvalidDataException">The song yields no tile.</exception>
    public static SongTileData Compile(LevelDataModel level, TileBuildOptions? options = null)
    {
        level.SortNotes();
        var builder = new TileBuilder(level, options ?? TileBuildOptions.Game);
        foreach (float _ in builder.Steps())
            continue;
        return builder.HasTiles ? builder.ToChart() : throw new InvalidDataException(NoTiles(level));
    }

    /// <summary>Whether a sorted level would give at least one tile. It stops soon after the first.</summary>
    public static bool YieldsTiles(LevelDataModel level)
    {
        var builder = new TileBuilder(level, TileBuildOptions.Game);
        return builder.Steps().Any(_ => builder.HasTiles) || builder.HasTiles;
    }

    /// <summary>The failure text for a song without tiles.</summary>
    public static string NoTiles(LevelDataModel level) => $"The song {level.songData.storeID} yields no tile.";

    /// <summary>Builds while it is enumerated, once. Each element is a place to pause, and the share of the notes done by then.</summary>
    public IEnumerable<float> Steps()
    {
        if (chartSounds is null && level.songData.tickPerTile <= 0)
            yield break;

        var notes = level.noteData;
        for (int first = 0, chords = 1; first < notes.Count; chords++)
        {
            if (chords % options.ChordsPerPause == 0)
                yield return (float)first / notes.Count;

            var chord = Chord.StartingAt(notes, first);
            for (int position = first; position <= chord.Last; position++)
                AddTile(chord, position);
            first = chord.Last + 1;
        }
    }

    public SongTileData ToChart() => new()
    {
        songDataModel = level.songData,
        titledata = tiles,
        BPM = level.BPM,
        tickPerQuarterNote = level.tickPerQuarterNote,
        denominator = level.denominator,
    };

    /// <summary>Gives the tile the sounding notes that start at <paramref name="tickAppear"/>, or after it and before the end.</summary>
    /// <returns>The index of the first note past the range; -1 when the notes ran out, 0 when there are none.</returns>
    public static int AddConcurrentMidiDataByTick(
        TileData tile, List<NoteData> playbackData, int tickAppear, int tickEnd, int startSearchIndex)
    {
        if (playbackData.Count == 0)
        {
            Log.Error("playbackData null super error");
            return 0;
        }

        for (int index = startSearchIndex; index < playbackData.Count; index++)
        {
            int tick = playbackData[index].tickAppear;
            if (tick > tickAppear && tick >= tickEnd)
                return index;
            if (tick >= tickAppear)
                tile.notes.Add(playbackData[index]);
        }

        return -1;
    }

    private void AddTile(Chord chord, int position)
    {
        var lead = chord.Lead;
        var (start, end) = chord.SoundingTicks(position);
        if (KindOf(chord) is not { } kind || lengths.Classify(lead.durationInTick) is not { } length || start < 0 || end < 0)
            return;

        var tile = new TileData
        {
            type = length,
            subType = kind,
            soundDelay = chartSounds is null && chord.IsSecondHalf(position) ? lead.duration / 2 : 0,
            startTime = lead.timeAppear,
            startTimeInTicks = lead.tickAppear,
            durationInTicks = lead.durationInTick,
            duration = lead.duration,
            duetNode = options.KnowsJsonCharts ? lead.duetNode : 0,
        };
        if (chartSounds is null)
            AddConcurrentMidiDataByTick(tile, level.playbackData, start, end, position);
        else if (chartSounds.TryGetValue(level.noteData[chord.Last], out var sounds))
            tile.notes.AddRange(sounds);
        tiles.Add(tile);
    }

    private TileType? KindOf(Chord chord) => chord.Size switch
    {
        1 => TileType.Normal,
        2 => TileType.Dual,
        3 when tiles.Count >= TilesBeforeFirstBig && tiles[^1].startTimeInTicks != chord.Lead.tickAppear => TileType.Big,
        _ => null,
    };
}
