namespace Chimerush.Content;

/// <summary>The loudness of a song over time, from its marks.</summary>
public sealed class Dynamics
{
    private static readonly Dictionary<string, float> Levels = new()
    {
        ["!pp"] = 0.58f,
        ["!p"] = 0.68f,
        ["!mp"] = 0.79f,
        ["!mf"] = 0.9f,
        ["!f"] = 0.96f,
        ["!ff"] = 1f,
    };

    private readonly List<(int Tick, float Level, bool Glides)> marks = [(0, Levels["!mf"], false)];

    /// <summary>Marks must come in order of time. A hairpin glides from the level in force to the next mark.</summary>
    public void Mark(int tick, string mark, SourceLine source)
    {
        if (mark is "!<" or "!>")
            marks.Add((tick, marks[^1].Level, true));
        else
            marks.Add((tick, Levels.TryGetValue(mark, out float level) ? level : throw source.Fault($"\"{mark}\" is no dynamic"), false));
    }

    /// <summary>The volume, from 0 to 1.</summary>
    public float At(int tick)
    {
        int index = marks.FindLastIndex(mark => mark.Tick <= tick);
        var from = marks[index];
        if (!from.Glides || index == marks.Count - 1)
            return from.Level;
        var to = marks[index + 1];
        return float.Lerp(from.Level, to.Level, (tick - from.Tick) / (float)(to.Tick - from.Tick));
    }
}
