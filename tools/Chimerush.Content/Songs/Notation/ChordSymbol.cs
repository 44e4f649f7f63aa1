using System.Text.RegularExpressions;

namespace Chimerush.Content;

/// <summary>A chord symbol such as "F#m7/A", and the keys that the letters of a figure take from it.</summary>
public sealed partial class ChordSymbol
{
    private const int LowestBass = 38;
    private const int LowestBassGuitar = 40;
    private const int LowestChordKey = 53;
    private const int BassDrum = 36, Snare = 38, HiHat = 44;

    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7, 7],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim7"] = [0, 3, 6, 9],
    };

    private readonly int[] tones;
    private readonly int[] close;
    private readonly int bass;

    public ChordSymbol(string symbol, SourceLine source)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !Kinds.TryGetValue(parts["kind"].Value, out int[]? intervals))
            throw source.Fault($"\"{symbol}\" is not a chord");

        int root = Bar.Semitone(parts["root"].Value)!.Value;
        tones = [.. intervals.Select(interval => root + interval)];
        bass = From(LowestBass, parts["bass"].Success ? Bar.Semitone(parts["bass"].Value)!.Value : root);
        // A seventh chord leaves its root to the bass.
        close = [.. tones.TakeLast(3).Select(tone => From(LowestChordKey, tone)).Order()];
        IsHeld = parts["held"].Success;
    }

    /// <summary>Struck once, in place of the figure.</summary>
    public bool IsHeld { get; }

    private bool IsInverted => From(bass, tones[0]) != bass;

    private int OtherBass => IsInverted ? bass : From(LowestBass, tones[2]);

    /// <summary>What a letter of a figure plays; null for a letter without meaning.</summary>
    public (Voice Voice, int[] Keys)? Play(string letter) => letter switch
    {
        "B" => (Voice.LeftHand, [bass]),
        "V" => (Voice.LeftHand, [OtherBass]),
        "F" => (Voice.LeftHand, [ToneFrom(bass + 6)]),
        "O" => (Voice.LeftHand, [IsInverted ? bass + 12 : ToneFrom(bass + 10)]),
        "T" => (Voice.LeftHand, [ToneFrom(bass + 15)]),
        "l" => (Voice.LeftHand, [close[0]]),
        "m" => (Voice.LeftHand, [close[1]]),
        "h" => (Voice.LeftHand, [close[2]]),
        "x" => (Voice.LeftHand, close),
        "E" => (Voice.Bass, [From(LowestBassGuitar, bass)]),
        "W" => (Voice.Bass, [From(LowestBassGuitar, OtherBass)]),
        "K" => (Voice.Drums, [BassDrum]),
        "S" => (Voice.Drums, [Snare]),
        "H" => (Voice.Drums, [HiHat]),
        _ => null,
    };

    // The first key of that note name at or above the lowest.
    private static int From(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;

    private int ToneFrom(int lowest) => tones.Min(tone => From(lowest, tone));

    [GeneratedRegex(@"^(?<root>[A-G][#b]?)(?<kind>\w*)(/(?<bass>[A-G][#b]?))?(?<held>!)?$")]
    private static partial Regex Symbol();
}
