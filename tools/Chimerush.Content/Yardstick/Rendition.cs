namespace Chimerush.Content;

/// <summary>The kinds of music that the analyser's yardstick holds, each played on its own General MIDI instruments.</summary>
public enum Kind
{
    Band,
    Singer,
    Piano,
    Strings,
    Chamber,
}

/// <summary>How a rendered piece is treated after the synthesizer: reverberance from 0 (none) to 100, a compressor, and its MP3 form.</summary>
public sealed record Finish(int Reverb, bool Compressed, string[] Encoding);

/// <summary>A score arranged for a kind of music: what the synthesizer plays, and the start of every note, in seconds.</summary>
public sealed record Rendition(IReadOnlyList<MidiMessage> Messages, IReadOnlyList<double> Onsets, Finish Finish)
{
    private const int MelodyChannel = 0, HarmonyChannel = 1, BassChannel = 2, DrumChannel = 9;
    private const int Expression = 11, Pedal = 64, ReverbSend = 91;
    private const int Kick = 36, Snare = 38, ClosedHat = 42, OpenHat = 46, Crash = 49;

    // Notes that start together are played a few milliseconds early or late together, as a band keeps time.
    private const double Sway = 0.005, Together = 0.01;

    private static readonly Dictionary<Kind, (int[] Melody, int[] Harmony, int[] Bass)> Programs = new()
    {
        [Kind.Band] = ([29, 65, 56, 81, 30, 26], [4, 18, 27, 0, 16, 5], [33, 34, 36, 38]),
        [Kind.Singer] = ([52, 53, 54, 85], [24, 25, 0, 4], [32, 33]),
        [Kind.Piano] = ([0, 1, 2], [0, 1, 2], [0, 1, 2]),
        [Kind.Strings] = ([40, 48, 49, 41], [48, 49, 50, 44], [43, 42]),
        [Kind.Chamber] = ([73, 71, 68, 74, 69], [46, 45, 24, 70], [42, 45, 70]),
    };

    /// <param name="seconds">How long the piece plays; the score repeats until it fills that.</param>
    /// <param name="seed">Chooses the instruments, the tempo, the playing, the dynamics and the finish.</param>
    public static Rendition Of(Score score, Kind kind, double seconds, int seed)
    {
        var random = new Random(seed);
        double speed = kind switch
        {
            Kind.Band => Pick(random, 0.9, 1.05, 1.2, 1.4),
            Kind.Strings => Pick(random, 0.7, 0.8, 0.9, 1.0),
            Kind.Piano => Pick(random, 0.75, 0.9, 1.0, 1.15, 1.3),
            _ => Pick(random, 0.8, 0.9, 1.0, 1.15),
        };
        var notes = Filled(score, seconds * speed).Select(note => note with { Start = note.Start / speed, Length = note.Length / speed }).ToList();
        double beat = score.Beat / speed;
        var (melodyPrograms, harmonyPrograms, bassPrograms) = Programs[kind];
        int melody = Pick(random, melodyPrograms), harmony = Pick(random, harmonyPrograms), bass = Pick(random, bassPrograms);

        if (kind is Kind.Band or Kind.Strings && !notes.Any(note => note.Role == Role.Bass))
            notes.AddRange(BassUnder(notes));
        if (kind == Kind.Band && !notes.Any(note => note.Role == Role.Drums))
            notes.AddRange(Drums(seconds, beat, random));
        if (kind is Kind.Piano or Kind.Strings or Kind.Chamber)
            notes.RemoveAll(note => note.Role == Role.Drums);

        string playing = kind switch
        {
            Kind.Singer or Kind.Strings => "legato",
            Kind.Chamber => Pick(random, "staccato", "staccato", "written"),
            _ => Pick(random, "legato", "staccato", "written"),
        };
        var level = Dynamics(seconds, random, kind == Kind.Strings);
        notes = [.. Swayed(notes.Where(note => note.Start < seconds), random)];
        notes = [.. Articulated(notes, playing)];

        var messages = new List<MidiMessage>
        {
            MidiMessage.Program(0, MelodyChannel, melody),
            MidiMessage.Program(0, HarmonyChannel, harmony),
            MidiMessage.Program(0, BassChannel, bass),
            MidiMessage.Control(0, MelodyChannel, ReverbSend, kind == Kind.Band ? 20 : 50),
            MidiMessage.Control(0, HarmonyChannel, ReverbSend, kind == Kind.Band ? 20 : 50),
        };
        foreach (var note in notes)
        {
            int channel = note.Role switch
            {
                Role.Melody => MelodyChannel,
                Role.Bass => BassChannel,
                Role.Drums => DrumChannel,
                _ => HarmonyChannel,
            };
            float loudness = note.Role switch
            {
                Role.Melody => 1,
                Role.Drums => 0.8f,
                _ => kind == Kind.Singer ? 0.6f : 0.8f,
            };
            int velocity = Math.Clamp((int)Math.Round(127 * note.Velocity * loudness * level(note.Start)), 6, 127);
            messages.Add(MidiMessage.NoteOn(note.Start, channel, Math.Clamp(note.Key, 0, 127), velocity));
            messages.Add(MidiMessage.NoteOff(note.Start + note.Length, channel, Math.Clamp(note.Key, 0, 127)));
        }

        if (kind == Kind.Strings)
            messages.AddRange(Swells(notes.Where(note => note.Role != Role.Bass)));
        if (kind == Kind.Piano && random.Next(2) == 0)
            messages.AddRange(Pedalled(seconds, beat * 2));

        var finish = new Finish(
            kind switch { Kind.Band => Pick(random, 0, 0, 30), Kind.Piano => Pick(random, 40, 60, 80), _ => Pick(random, 0, 40, 70) },
            kind == Kind.Band || random.Next(4) == 0,
            Pick(random, Encodings));
        return new Rendition(messages, [.. notes.Select(note => Math.Round(note.Start, 4)).Distinct().Order()], finish);
    }

    /// <summary>The MP3 forms, as encoder options: bit rates from 64k to 192k, constant and variable, at 44.1 and 48 kHz.</summary>
    public static readonly string[][] Encodings =
    [
        ["-b:a", "96k"],
        ["-b:a", "128k"],
        ["-b:a", "192k", "-ar", "48000"],
        ["-b:a", "64k"],
        ["-q:a", "2"],
        ["-q:a", "5"],
        ["-b:a", "160k", "-ar", "48000"],
        ["-b:a", "128k", "-ar", "48000"],
    ];

    private static T Pick<T>(Random random, params T[] choices) => choices[random.Next(choices.Length)];

    private static IEnumerable<ScoreNote> Filled(Score score, double seconds)
    {
        double period = Math.Ceiling(score.Notes.Max(note => note.Start + 0.001) / score.Beat + 1) * score.Beat;
        for (double offset = 0; offset < seconds; offset += period)
        {
            foreach (var note in score.Notes.Where(note => offset + note.Start < seconds))
                yield return note with { Start = offset + note.Start };
        }
    }

    // The lowest note of each chord, brought down into the bass's range.
    private static IEnumerable<ScoreNote> BassUnder(List<ScoreNote> notes) =>
        from chord in notes.Where(note => note.Role == Role.Harmony).GroupBy(note => note.Start)
        let lowest = chord.MinBy(note => note.Key)!
        let key = 28 + ((lowest.Key - 28) % 12 + 12) % 12
        select lowest with { Key = key, Velocity = Math.Max(lowest.Velocity, 0.7f), Role = Role.Bass };

    private static IEnumerable<ScoreNote> Drums(double seconds, double beat, Random random)
    {
        bool halfTime = beat < 0.4 && random.Next(2) == 0;
        double step = halfTime ? beat : beat / 2;
        int stepsInBar = 8;
        for (int index = 0; index * step < seconds; index++)
        {
            double at = index * step;
            int inBar = index % stepsInBar;
            yield return new ScoreNote(at, step / 2, inBar == stepsInBar - 1 && index / stepsInBar % 4 == 3 ? OpenHat : ClosedHat, inBar % 2 == 0 ? 0.7f : 0.5f, Role.Drums);
            if (inBar is 0 || (inBar is 5 && random.Next(3) == 0))
                yield return new ScoreNote(at, step, Kick, 0.95f, Role.Drums);
            if (inBar is 4)
                yield return new ScoreNote(at, step, halfTime ? Snare : Kick, 0.9f, Role.Drums);
            if (inBar is 2 or 6)
                yield return new ScoreNote(at, step, Snare, 0.9f, Role.Drums);
            if (index % (stepsInBar * 8) == 0)
                yield return new ScoreNote(at, beat * 2, Crash, 0.8f, Role.Drums);
        }
    }

    private static IEnumerable<ScoreNote> Articulated(List<ScoreNote> notes, string playing)
    {
        if (playing == "written")
            return notes;
        if (playing == "staccato")
            return notes.Select(note => note.Role == Role.Drums ? note : note with { Length = Math.Max(0.06, note.Length * 0.35) });

        // Bound: each note of a voice holds until that voice's next note begins, a hair into it, but never past the moment its key
        // begins again, since its release would then silence the new note.
        const double Overhang = 0.02;
        var starts = notes.GroupBy(note => note.Role).ToDictionary(voice => voice.Key, voice => voice.Select(note => note.Start).Distinct().Order().ToArray());
        var keyStarts = notes.GroupBy(note => (note.Role, note.Key)).ToDictionary(key => key.Key, key => key.Select(note => note.Start).Distinct().Order().ToArray());
        return notes.Select(note =>
        {
            if (note.Role == Role.Drums)
                return note;
            var after = starts[note.Role];
            int next = Array.BinarySearch(after, note.Start) + 1;
            if (next == after.Length || after[next] - note.Start >= 2)
                return note;
            var again = keyStarts[(note.Role, note.Key)];
            int nextAgain = Array.BinarySearch(again, note.Start) + 1;
            double end = Math.Min(after[next] + Overhang, nextAgain < again.Length ? again[nextAgain] : double.PositiveInfinity);
            return note with { Length = end - note.Start };
        });
    }

    // Soft and loud passages, some reached by a swell or a fade, as a factor on the velocity.
    private static Func<double, float> Dynamics(double seconds, Random random, bool gradual)
    {
        var marks = new List<(double At, float Level)> { (0, 0.8f) };
        while (marks[^1].At < seconds)
        {
            float level = random.Next(2) == 0 ? 0.35f + 0.15f * random.NextSingle() : 0.8f + 0.2f * random.NextSingle();
            double at = marks[^1].At + 6 + 8 * random.NextDouble();
            bool ramp = gradual || random.Next(3) == 0;
            if (!ramp)
                marks.Add((at - 0.001, marks[^1].Level));
            marks.Add((at, level));
        }

        return time =>
        {
            int after = marks.FindIndex(mark => mark.At > time);
            if (after <= 0)
                return marks[^1].Level;
            var from = marks[after - 1];
            var to = marks[after];
            return from.Level + (to.Level - from.Level) * (float)((time - from.At) / (to.At - from.At));
        };
    }

    private static IEnumerable<ScoreNote> Swayed(IEnumerable<ScoreNote> notes, Random random)
    {
        // Notes meant together, which the arithmetic of tempo and repeats put a hair apart, start together.
        double together = double.NegativeInfinity, shifted = 0;
        foreach (var note in notes.OrderBy(note => note.Start))
        {
            if (note.Start - together > Together)
            {
                together = note.Start;
                shifted = Math.Max(0, note.Start + (random.NextDouble() * 2 - 1) * Sway);
            }

            yield return note with { Start = shifted };
        }
    }

    // Each bowed note starts soft and grows to full over its first half second, or until the next note of its voice, a step of
    // the controller at a time so that the swell is smooth.
    private static IEnumerable<MidiMessage> Swells(IEnumerable<ScoreNote> notes)
    {
        const int Soft = 55, Full = 127;
        foreach (var voice in notes.GroupBy(note => note.Role))
        {
            int channel = voice.Key == Role.Melody ? MelodyChannel : HarmonyChannel;
            var chords = voice.GroupBy(note => note.Start).OrderBy(chord => chord.Key).ToList();
            for (int i = 0; i < chords.Count; i++)
            {
                double start = chords[i].Key;
                double until = i + 1 < chords.Count ? chords[i + 1].Key : double.PositiveInfinity;
                double rise = Math.Max(0, Math.Min(0.5, Math.Min(chords[i].Max(note => note.Length), until - start - 0.01)));
                for (int step = 0; step <= Full - Soft; step++)
                    yield return MidiMessage.Control(start + rise * step / (Full - Soft), channel, Expression, Soft + step);
            }
        }
    }

    private static IEnumerable<MidiMessage> Pedalled(double seconds, double every)
    {
        for (double at = 0; at < seconds; at += every)
        {
            yield return MidiMessage.Control(Math.Max(0, at - 0.03), HarmonyChannel, Pedal, 0);
            yield return MidiMessage.Control(Math.Max(0, at - 0.03), MelodyChannel, Pedal, 0);
            yield return MidiMessage.Control(at + 0.02, HarmonyChannel, Pedal, 127);
            yield return MidiMessage.Control(at + 0.02, MelodyChannel, Pedal, 127);
        }
    }
}
