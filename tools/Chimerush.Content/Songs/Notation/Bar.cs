using System.Text.RegularExpressions;

namespace Chimerush.Content;

/// <summary>One word of a bar: notes struck together, a rest, a tie or a dynamic mark. The length is in ticks.</summary>
public sealed record Step(string[] Names, int Length, bool IsDual = false, string? Dynamic = null)
{
    public bool IsTie => Names is ["-"];
}

/// <summary>A written bar of notes, or an accompaniment figure.</summary>
public sealed partial class Bar(SourceLine source, int unit)
{
    private const string Letters = "C D EF G A B";
    private const int MiddleC = 60;

    public SourceLine Source => source;

    public IReadOnlyList<Step> Steps { get; } = [.. source.Words.Select(word => Read(word, source, unit))];

    /// <summary>In ticks.</summary>
    public int Length => Steps.Sum(step => step.Length);

    /// <summary>Semitones above C of a letter with its sharp or flat, or null when it names no note.</summary>
    public static int? Semitone(string name) =>
        Letters.IndexOf(char.ToUpperInvariant(name[0])) is >= 0 and var letter
            ? letter + name[1..] switch { ['#', ..] => 1, ['b', ..] => -1, _ => 0 }
            : null;

    /// <summary>The MIDI key number of a note name.</summary>
    public int Key(string name)
    {
        int octave = (char.IsLower(name[0]) ? 1 : 0) + name.Count('\'') - name.Count(',');
        return MiddleC + 12 * octave + (Semitone(name) ?? throw source.Fault($"\"{name}\" is not a note"));
    }

    private static Step Read(string word, SourceLine source, int unit)
    {
        if (word[0] == '!')
            return new Step([], 0, Dynamic: word);
        if (Word().Match(word) is not { Success: true, Groups: var parts })
            throw source.Fault($"cannot read \"{word}\"");

        int ticks = unit * Number(parts["times"], 1);
        int divisor = parts["slash"].Success ? Number(parts["divisor"], 2) : 1;
        if (ticks % divisor != 0)
            throw source.Fault($"the length of \"{word}\" is too fine");
        string names = parts["names"].Value;
        return new Step(names == "r" ? [] : names.Split('+'), ticks / divisor, parts["dual"].Success);
    }

    private static int Number(Group digits, int absent) => digits.Success ? int.Parse(digits.Value) : absent;

    [GeneratedRegex(@"^(?<dual>\*)?(?<names>-|[A-Za-z][#b]?[,']*(\+[A-Za-z][#b]?[,']*)*)"
        + @"(?<times>[1-9]\d?)?((?<slash>/)(?<divisor>[1-9])?)?$")]
    private static partial Regex Word();
}
