namespace Chimerush.Content;

/// <summary>What a note does in a piece, which decides the instrument that an arrangement gives it.</summary>
public enum Role
{
    Melody,
    Harmony,
    Bass,
    Drums,
}

/// <summary>One note of a piece. Times are in seconds; <paramref name="Velocity"/> runs from 0 to 1.</summary>
public sealed record ScoreNote(double Start, double Length, int Key, float Velocity, Role Role);

/// <summary>A piece as notes, with the length of its beat in seconds.</summary>
public sealed record Score(string Name, double Beat, IReadOnlyList<ScoreNote> Notes)
{
    public double End => Notes.Count == 0 ? 0 : Notes.Max(note => note.Start + note.Length);

    /// <summary>From a songbook MIDI file: the track with the highest notes is the melody, the others its harmony.</summary>
    public static Score FromMidi(string name, byte[] bytes)
    {
        var midi = new Game.MidiFile(bytes);
        double ticksPerQuarter = midi.MidiHeader.deltaTicksPerQuarterNote;
        var tempi = midi.getAllMidiEventsofType(Game.MidiChannelEvent.None, Game.MidiMetaEvent.Tempo)
            .Select(tempo => (Tick: tempo.deltaTimeFromStart, Seconds: tempo.Parameters[0] / 1e6))
            .OrderBy(tempo => tempo.Tick)
            .ToList();
        if (tempi.Count == 0 || tempi[0].Tick > 0)
            tempi.Insert(0, (0, 0.5));

        double SecondsAt(ulong tick)
        {
            double seconds = 0;
            for (int i = 0; i < tempi.Count && tempi[i].Tick < tick; i++)
            {
                ulong until = i + 1 < tempi.Count ? Math.Min(tempi[i + 1].Tick, tick) : tick;
                seconds += (until - tempi[i].Tick) / ticksPerQuarter * tempi[i].Seconds;
            }

            return seconds;
        }

        var tracks = new List<List<ScoreNote>>();
        foreach (var track in midi.Tracks)
        {
            var notes = new List<ScoreNote>();
            var sounding = new Dictionary<(int, int), (ulong Tick, int Velocity)>();
            foreach (var message in track.MidiEvents)
            {
                var key = (message.channel, (int)message.parameter1);
                bool on = message.midiChannelEvent == Game.MidiChannelEvent.Note_On && message.parameter2 > 0;
                bool off = message.midiChannelEvent == Game.MidiChannelEvent.Note_Off || (message.midiChannelEvent == Game.MidiChannelEvent.Note_On && message.parameter2 == 0);
                if ((on || off) && sounding.Remove(key, out var started))
                {
                    double start = SecondsAt(started.Tick);
                    notes.Add(new ScoreNote(start, SecondsAt(message.deltaTimeFromStart) - start, key.Item2, started.Velocity / 127f, Role.Harmony));
                }

                if (on)
                    sounding[key] = (message.deltaTimeFromStart, message.parameter2);
            }

            if (notes.Count > 0)
                tracks.Add(notes);
        }

        if (tracks.Count == 0)
            throw new InvalidDataException($"{name}: the MIDI file has no notes");
        var melody = tracks.MaxBy(notes => notes.Average(note => note.Key))!;
        var all = tracks.SelectMany(notes => notes == melody ? notes.Select(note => note with { Role = Role.Melody }) : notes);
        return new Score(name, tempi[0].Seconds, [.. all.OrderBy(note => note.Start)]);
    }

    /// <summary>From a piece of our own: bass and drums keep their parts, the highest of the others is the melody.</summary>
    public static Score FromPiece(string name, PieceSource piece)
    {
        var lines = piece.Lines.Select(line => line.Phrase.Notes.Select(note => new ScoreNote(
            note.Start * piece.Step, note.Length * piece.Step, note.Key, line.Phrase.Volume, Role.Harmony)).ToList()).Where(notes => notes.Count > 0).ToList();
        var tuned = lines.Where(notes => notes[0].Key < Audio.NoteIds.Keys).ToList();
        var melody = tuned.Count == 0 ? null : tuned.MaxBy(notes => notes.Average(note => note.Key));
        var all = lines.SelectMany(notes => notes.Select(note => note.Key switch
        {
            >= Audio.NoteIds.Drums => note with { Key = note.Key - Audio.NoteIds.Drums, Role = Role.Drums },
            >= Audio.NoteIds.Bass => note with { Key = note.Key - Audio.NoteIds.Bass, Role = Role.Bass },
            _ => notes == melody ? note with { Role = Role.Melody } : note,
        }));

        // The pieces count their steps in eighths or sixteenths; two steps make a beat either way, near enough for drums.
        return new Score(name, piece.Step * 2, [.. all.OrderBy(note => note.Start)]);
    }
}
