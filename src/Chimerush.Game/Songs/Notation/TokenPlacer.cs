using Chimerush.Audio;

namespace Chimerush.Game;

/// <summary>
/// Makes the notes of one token at a position in tile units. Each method returns the units that the token takes, or 0 when it
/// has no length of its own. A malformed token or part is null and makes nothing.
/// </summary>
internal sealed class TokenPlacer(TBConvertData chart, float position, bool isTrackView, bool isEndLine)
{
    private const float SecondsPerUnit = TBConvertData.timePerTiles;
    private const int TicksPerUnit = TBConvertData.TicksPerUnit;

    /// <summary>Drums ring on for this many times their written length.</summary>
    private const float DrumRing = 2.5f;

    /// <summary>A duet's part shorter than this many units sounds for a whole one.</summary>
    private const float ShortDuetPart = 0.51f;

    private float Seconds => position * SecondsPerUnit;

    private int ExactTick => (int)(position * TicksPerUnit);

    /// <summary>A plain token's tick is that of the whole unit in which it starts.</summary>
    public float PlacePlain(InfoANote? token)
    {
        if (token is not { id.Count: > 0 })
            return 0;
        Place(token, (int)position * TicksPerUnit, leadsWithTile: isTrackView);
        return token.height;
    }

    /// <summary>Parts of different lengths that start together. The first gives the tile and the group's length.</summary>
    public float PlaceChord(IEnumerable<InfoANote?> parts)
    {
        float units = 0;
        foreach (var (number, part) in parts.Index())
        {
            if (part is not { id.Count: > 0 })
                continue;
            bool leadsWithTile = isTrackView && number == 0;
            Place(part, ExactTick, leadsWithTile);
            if (leadsWithTile)
                units = part.height;
        }

        return units;
    }

    /// <summary>A tile for each part, side by side. The first tile sounds the parts one after another.</summary>
    public float PlaceDuet(IEnumerable<InfoANote?> parts)
    {
        NoteData? firstTile = null;
        float units = 1;
        foreach (var (number, part) in parts.Index())
        {
            if (part is not { id.Count: > 0 })
                continue;
            var sounds = part.id.ConvertAll(ids => Note(ids[0], Seconds, part.height < ShortDuetPart ? 1 : part.height, ExactTick));
            chart.trackPlay.AddRange(sounds);
            if (!isTrackView)
                continue;

            units = Math.Max(part.height, 1);
            var tile = AddTile(Note(NoteIds.DuetTile, Seconds, units, ExactTick));
            tile.duetNode = 1;
            firstTile ??= tile;
            sounds[0].timeAppear += part.height * number * SecondsPerUnit;
            chart.AddNote(firstTile, sounds[0]);
            if (tile != firstTile)
                chart.AddNote(tile, tile);
            chart.AddNoteDuetCache(ExactTick, number, chart.dicNotePlay[tile]);
        }

        return units;
    }

    private void Place(InfoANote token, int tick, bool leadsWithTile)
    {
        foreach (var (step, ids) in token.id.Index())
        {
            foreach (int id in ids)
            {
                var note = Note(id, Seconds, token.height, tick);
                chart.trackPlay.Add(note);
                bool isTile = leadsWithTile && step == 0;
                if (isTile)
                    AddTile(note);

                if (token.isContinuous)
                    chart.AddSubForViewNote(SpreadNote(id, token, step, tick));
                else if (isTile)
                    chart.AddNote(note, note);
                else
                    chart.AddSubForViewNote(LetDrumRing(note));
            }
        }
    }

    private NoteData AddTile(NoteData note)
    {
        note.isEndLine = isEndLine;
        chart.trackView.Add(note);
        return note;
    }

    private NoteData SpreadNote(int id, InfoANote token, int step, int tick)
    {
        float offset = token.height * step / token.id.Count;
        return Note(id, Seconds + offset * SecondsPerUnit, token.height / token.id.Count, (int)(offset * TicksPerUnit + tick));
    }

    private static NoteData LetDrumRing(NoteData note)
    {
        if (note.nodeID > NoteIds.Drums)
        {
            note.duration *= DrumRing;
            note.durationInTick = (int)(note.durationInTick * DrumRing);
        }

        return note;
    }

    private static NoteData Note(int id, float start, float units, int tick)
    {
        float seconds = units * SecondsPerUnit;
        return new NoteData(start, id, seconds, durationInTick: (int)(seconds * 1000), tick, indexId: tick, volume: 1);
    }
}
