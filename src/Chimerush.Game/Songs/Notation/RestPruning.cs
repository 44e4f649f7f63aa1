using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>Takes the silent tiles, and in some chart types the long waits, out of a converted JSON chart.</summary>
internal static class RestPruning
{
    private const int LongRestMilliseconds = 500;
    private const int TicksPerSecond = (int)(TBConvertData.TicksPerUnit / TBConvertData.timePerTiles);

    public static void Apply(TBConvertData chart, int typeQV)
    {
        if (typeQV is 1 or 3)
        {
            // A rest at either end of a line is meant to be heard: it stays until the gaps have been measured.
            chart.trackView.RemoveAll(note => !note.isEndLine && IsSilent(chart, note));
            SqueezeLongRests(chart);
        }

        chart.trackView.RemoveAll(note => IsSilent(chart, note));
    }

    private static bool IsSilent(TBConvertData chart, NoteData tile) => SoundsOf(chart, tile).All(note => note.nodeID == NoteIds.Rest);

    private static IEnumerable<NoteData> SoundsOf(TBConvertData chart, NoteData tile) => chart.dicNotePlay.GetValueOrDefault(tile) ?? [];

    // Each gap is measured from a note that has already moved, so after the first long rest every later gap closes too.
    private static void SqueezeLongRests(TBConvertData chart)
    {
        var tiles = chart.trackView;
        int shift = 0;
        for (int index = 1; index < tiles.Count;)
        {
            var before = tiles[index - 1];
            var lead = tiles[index];
            int gap = Milliseconds(lead.timeAppear) - (Milliseconds(before.timeAppear) + before.durationInTick);
            if (gap >= LongRestMilliseconds)
                shift = gap;

            for (; index < tiles.Count && tiles[index].indexId == lead.indexId; index++)
            {
                foreach (var note in SoundsOf(chart, tiles[index]).Union([tiles[index]]))
                {
                    note.timeAppear -= shift / 1000f;
                    note.tickAppear -= (int)((long)shift * TicksPerSecond / 1000);
                }
            }
        }
    }

    private static int Milliseconds(float seconds) => (int)(seconds * 1000);
}
