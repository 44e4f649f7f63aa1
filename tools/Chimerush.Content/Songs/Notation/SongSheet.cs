namespace Chimerush.Content;

/// <summary>A song as it is written: its heading, figures and sections. Lengths are in ticks.</summary>
public sealed class SongSheet
{
    private static readonly string[] Settings = ["title", "author", "time", "unit", "tempo", "tile", "hold", "json", "play"];

    private readonly Dictionary<string, SourceLine> heading = [];
    private readonly SourceLine top;

    public SongSheet(string fileName, string text)
    {
        top = new SourceLine(fileName, 1, "");
        Section? section = null;
        foreach (var line in SourceLine.Of(fileName, text))
        {
            if (line.Text is ['[', .. var name, ']'])
                Add(Sections, name, section = new Section(line), line);
            else
                Read(line, section);
        }

        BarLength = NoteValue("time");
        Tile = NoteValue("tile");
        foreach (var written in Sections.Values)
            written.CheckBars(BarLength);
    }

    public string Title => Setting("title").Text;

    public string Author => Setting("author").Text;

    /// <summary>Quarter notes a minute.</summary>
    public int Tempo => Setting("tempo").Integer();

    public int BarLength { get; }

    /// <summary>The length of music that one ordinary tile stands for.</summary>
    public int Tile { get; }

    /// <summary>From this many tiles' length on, a note of the tune is a hold.</summary>
    public int ShortestHold => heading.TryGetValue("hold", out var hold) ? hold.Integer() : 2;

    /// <summary>The type of the song's JSON chart; 0 for a song that is compiled from MIDI.</summary>
    public int JsonType => heading.TryGetValue("json", out var type) ? type.Integer() : 0;

    /// <summary>The order of sections, with the dynamics and figures between them.</summary>
    public SourceLine Play => Setting("play");

    public Dictionary<string, Bar> Figures { get; } = [];

    public Dictionary<string, Section> Sections { get; } = [];

    public InvalidDataException Fault(string message) => top.Fault(message);

    private static void Add<T>(Dictionary<string, T> table, string name, T value, SourceLine line)
    {
        if (!table.TryAdd(name, value))
            throw line.Fault($"\"{name}\" is defined twice");
    }

    private void Read(SourceLine line, Section? section)
    {
        var (name, value) = line.Field();
        switch (name.Split(' '))
        {
            case ["tune" or "left"] when section is not null:
                (name == "tune" ? section.Tune : section.Left).AddRange(value.Bars().Select(bar => new Bar(bar, NoteValue("unit"))));
                break;
            case ["chords"] when section is not null:
                section.Chords.AddRange(value.Bars());
                break;
            case ["figure", var figure]:
                var bar = new Bar(value, NoteValue("unit"));
                Add(Figures, figure, bar.Length > 0 ? bar : throw line.Fault("the figure is empty"), line);
                break;
            case [_] when Settings.Contains(name):
                Add(heading, name, value, line);
                break;
            default:
                throw line.Fault($"\"{name}\" has no meaning here");
        }
    }

    private SourceLine Setting(string name) => heading.TryGetValue(name, out var value) ? value : throw Fault($"\"{name}\" is missing");

    private int NoteValue(string name)
    {
        var line = Setting(name);
        return line.Text.Split('/') is [var count, var value]
            ? 4 * Song.TicksPerQuarter * (line with { Text = count }).Integer() / (line with { Text = value }).Integer()
            : throw line.Fault("expected a fraction such as 1/8");
    }
}
