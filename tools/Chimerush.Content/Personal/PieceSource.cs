using System.Globalization;
using Chimerush.Game;

namespace Chimerush.Content;

/// <summary>
/// A piece for the personal songs, written as sections of parts in <see cref="Phrase"/> steps. A part shorter than its section
/// repeats to fill it. "Bass" and "Drums" are the rhythm section of the key pool.
/// </summary>
/// <remarks>
/// <code>
/// title: Old Saloon
/// step: 0.2
/// order: A A B A
/// [A]
/// Harpsichord 0.7: E4 - G4 E4 | A4 - G4 E4
/// Drums 0.5: C2 . G#2 . D2 . G#2 .
/// </code>
/// </remarks>
public sealed record PieceSource(string Title, double Step, IReadOnlyList<(Instruments Instrument, Phrase Phrase)> Lines)
{
    public const string Bass = "Bass", Drums = "Drums";

    /// <summary>The seconds of every note's start, once each.</summary>
    public IReadOnlyList<double> Onsets => [.. Lines.SelectMany(line => line.Phrase.Notes.Select(note => Math.Round(note.Start * Step, 4))).Distinct().Order()];

    /// <exception cref="InvalidDataException">The text breaks the form; the message gives the line.</exception>
    public static PieceSource Parse(string text, string name)
    {
        string title = name;
        double step = 0.25;
        string[] order = [];
        var sections = new Dictionary<string, List<(string Part, float Volume, string[] Steps)>>();
        List<(string, float, string[])>? section = null;
        foreach (var (number, raw) in text.Split('\n').Select((line, index) => (index + 1, line.Trim())))
        {
            if (raw.Length == 0 || raw.StartsWith('#'))
                continue;
            if (raw.StartsWith('[') && raw.EndsWith(']'))
            {
                sections[raw[1..^1]] = section = [];
                continue;
            }

            int colon = raw.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
                throw new InvalidDataException($"{name}:{number}: a line needs a colon");
            string head = raw[..colon].Trim(), value = raw[(colon + 1)..].Trim();
            if (section is null)
            {
                switch (head)
                {
                    case "title": title = value; break;
                    case "step": step = double.Parse(value, CultureInfo.InvariantCulture); break;
                    case "order": order = value.Split(' ', StringSplitOptions.RemoveEmptyEntries); break;
                    default: throw new InvalidDataException($"{name}:{number}: unknown heading {head}");
                }

                continue;
            }

            string[] words = head.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float volume = words.Length > 1 ? float.Parse(words[1], CultureInfo.InvariantCulture) : 0.8f;
            section.Add((words[0], volume, value.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)));
        }

        var parts = new Dictionary<string, (float Volume, List<string> Steps)>();
        foreach (string label in order)
        {
            var lines = sections.GetValueOrDefault(label) ?? throw new InvalidDataException($"{name}: no section [{label}]");
            int length = lines.Max(line => line.Steps.Length);
            int done = parts.Count == 0 ? 0 : parts.Values.Max(part => part.Steps.Count);
            foreach (var (index, (part, volume, steps)) in lines.Index())
            {
                // One instrument may play two parts, as a piano's two hands.
                string key = $"{part}#{lines.Take(index).Count(line => line.Part == part)}";
                if (!parts.TryGetValue(key, out var track))
                    parts[key] = track = (volume, []);
                track.Steps.AddRange(Enumerable.Repeat(".", done - track.Steps.Count));
                track.Steps.AddRange(Enumerable.Range(0, length).Select(i => steps[i % steps.Length]));
            }
        }

        return new PieceSource(title, step, [.. parts.Select(part => Line(part.Key.Split('#')[0], part.Value.Volume, part.Value.Steps, step, name))]);
    }

    private static (Instruments, Phrase) Line(string part, float volume, List<string> steps, double step, string name)
    {
        var phrase = new Phrase(step, string.Join(' ', steps), volume);
        return part switch
        {
            Bass => (Instruments.Default, phrase with { Semitones = NoteIds.Bass }),
            Drums => (Instruments.Default, phrase with { Semitones = NoteIds.Drums }),
            _ => Enum.TryParse(part, out Instruments instrument) ? (instrument, phrase) : throw new InvalidDataException($"{name}: no instrument {part}"),
        };
    }
}
