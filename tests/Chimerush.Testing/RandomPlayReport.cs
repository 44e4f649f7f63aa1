using System.Globalization;
using SkiaSharp;

namespace Chimerush.Testing;

/// <summary>How much a random play has covered: steps, time, and the screens and panels it has been on.</summary>
public sealed class RandomPlayReport(int seed)
{
    public int Seed => seed;

    public int Steps { get; set; }

    /// <summary>The time that the game's clock has run, leaps of a sleeping machine included.</summary>
    public TimeSpan Clock { get; set; }

    /// <summary>The part of <see cref="Clock"/> in which the machine slept or the loop stalled.</summary>
    public TimeSpan Leaped { get; set; }

    /// <summary>How far the calendar has moved, its own jumps included.</summary>
    public TimeSpan Calendar { get; set; }

    public int Restarts { get; set; }

    public int TilesPlayedWell { get; set; }

    public HashSet<SKSizeI> Sizes { get; } = [];

    /// <summary>How many steps ended on each screen, popup or home panel.</summary>
    public SortedDictionary<string, int> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each screen or popup was opened or uncovered.</summary>
    public SortedDictionary<string, int> Focused { get; } = new(StringComparer.Ordinal);

    public void Opened(string scene) => Focused[scene] = Focused.GetValueOrDefault(scene) + 1;

    /// <summary>How often each control was tapped.</summary>
    public SortedDictionary<string, int> Tapped { get; } = new(StringComparer.Ordinal);

    public void Tap(string control) => Tapped[control] = Tapped.GetValueOrDefault(control) + 1;

    public void Saw(TestGame game)
    {
        string place = game.TopScene ?? "nothing";
        if (place == nameof(Scenes.HomeUI) && GroupHomeSceneManager.IsInstanceValid())
            place += "/" + game.Panel;
        Seen[place] = Seen.GetValueOrDefault(place) + 1;
    }

    public override string ToString() =>
        $"Seed {seed}: {Steps} steps; on the clock {Hours(Clock)}, of which {Hours(Clock - Leaped)} played and " +
        $"{Hours(Leaped)} asleep; the calendar {Calendar.TotalDays.ToString("0.0", CultureInfo.InvariantCulture)} days on; {Restarts} restarts, {TilesPlayedWell} tiles " +
        $"played well, {Sizes.Count} window sizes.\nOn: {Tally(Seen)}\nOpened: {Tally(Focused)}\nTapped: {Tally(Tapped)}";

    private static string Tally(SortedDictionary<string, int> counts) => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));

    private static string Hours(TimeSpan span) => span.TotalHours.ToString("0.00 h", CultureInfo.InvariantCulture);
}
