namespace Chimerush.Content;

/// <summary>A named passage of a song. Its left hand is written as notes, as chords, or both.</summary>
public sealed class Section(SourceLine heading)
{
    public List<Bar> Tune { get; } = [];

    public List<Bar> Left { get; } = [];

    public List<SourceLine> Chords { get; } = [];

    /// <summary>Only the first bar (an upbeat) and the last may be short, and all lines must agree bar by bar.</summary>
    public void CheckBars(int barLength)
    {
        if (Tune.Count == 0)
            throw heading.Fault("the section has no tune");
        foreach (int count in new[] { Left.Count, Chords.Count }.Where(count => count != 0 && count != Tune.Count))
            throw heading.Fault($"the tune has {Tune.Count} bars and its accompaniment {count}");

        foreach (var (index, bar) in Tune.Index())
        {
            bool mayBeShort = index == 0 || index == Tune.Count - 1;
            if (bar.Length > barLength || (bar.Length < barLength && !mayBeShort))
                throw bar.Source.Fault($"the bar \"{bar.Source.Text}\" is too {(bar.Length > barLength ? "long" : "short")}");
            if (Left.Count > 0 && Left[index].Length != bar.Length)
                throw Left[index].Source.Fault($"the bar \"{Left[index].Source.Text}\" is not as long as the tune's");
        }
    }
}
