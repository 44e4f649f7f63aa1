namespace Chimerush.Game;

/// <summary>Tile notes that start together.</summary>
/// <param name="Lead">The first of them. It gives all tiles of the chord their start and length.</param>
/// <param name="Last">The position of the last of them among the song's tile notes.</param>
/// <param name="EndTick">Where the chord's sound ends: normally the start of the next chord.</param>
internal readonly record struct Chord(NoteData Lead, int Size, int Last, int EndTick)
{
    public static Chord StartingAt(List<NoteData> sortedNotes, int first)
    {
        var lead = sortedNotes[first];
        int last = first;
        while (last + 1 < sortedNotes.Count && sortedNotes[last + 1].timeAppear == lead.timeAppear)
            last++;

        int endTick = last + 1 < sortedNotes.Count ? sortedNotes[last + 1].tickAppear
            : last > first ? sortedNotes[last].tickAppear
            : lead.tickAppear + lead.durationInTick;
        return new Chord(lead, last - first + 1, last, endTick);
    }

    /// <summary>Of a pair, the note at an odd position in the whole song takes the second half, even when it is the pair's first.</summary>
    public bool IsSecondHalf(int position) => Size == 2 && int.IsOddInteger(position);

    /// <summary>The ticks whose notes the tile of the note at <paramref name="position"/> sounds. A pair splits them.</summary>
    public (int Start, int End) SoundingTicks(int position)
    {
        int middle = Lead.tickAppear + Lead.durationInTick / 2;
        return Size != 2 ? (Lead.tickAppear, EndTick) : IsSecondHalf(position) ? (middle, EndTick) : (Lead.tickAppear, middle);
    }
}
