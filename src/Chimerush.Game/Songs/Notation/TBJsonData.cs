namespace Chimerush.Game;

/// <summary>A JSON chart as it is stored.</summary>
public sealed class TBJsonData
{
    public int baseBpm;

    /// <summary>The chapters, played one after another.</summary>
    public TBChapterData?[]? musics;

    public TBAuditionData? audition;
}

public sealed class TBChapterData
{
    public int id;

    /// <summary>Below 0.5, every length in the chapter counts double.</summary>
    public float baseBeats;

    /// <summary>One score per instrument. The first one's notes become the tiles.</summary>
    public string?[]? scores;

    /// <summary>The instrument of each score; the piano where there is none.</summary>
    public string?[]? instruments;

    public string?[]? alternatives;

    public float bpm;
}

/// <summary>The span of a chart that serves as its preview.</summary>
public sealed class TBAuditionData
{
    public float[]? start;
    public float[]? end;
}
