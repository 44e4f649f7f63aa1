using Chimerush.Game;

namespace Chimerush.Content;

/// <summary>The songs that a chart tool works through, and how it is getting on. Every song ends in one report.</summary>
/// <param name="progress">Gets a line for each song.</param>
public sealed class SongBatch(IReadOnlyList<SongDataModel> songs, TextWriter progress)
{
    private int ended;

    public IReadOnlyList<SongDataModel> Songs => songs;

    public int Failures { get; private set; }

    public bool IsDone => ended == songs.Count;

    public void Succeed(SongDataModel song, string outcome) => progress.WriteLine($"[{++ended}/{songs.Count}] {song.storeID}: {outcome}");

    public void Fail(SongDataModel song, string reason)
    {
        Failures++;
        progress.WriteLine($"[{++ended}/{songs.Count}] {song.storeID}: failed: {reason}");
    }
}
