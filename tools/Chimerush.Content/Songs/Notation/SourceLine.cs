namespace Chimerush.Content;

/// <summary>A line of a source file that knows its place, so that a fault can be reported where it stands.</summary>
public readonly record struct SourceLine(string File, int Number, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of a text, without the empty ones and the comments.</summary>
    public static IEnumerable<SourceLine> Of(string file, string text) =>
        text.Split('\n').Select((line, index) => new SourceLine(file, index + 1, line.Trim())).Where(line => line.Text is [not '#', ..]);

    /// <summary>Splits "name: value".</summary>
    public (string Name, SourceLine Value) Field() =>
        Text.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value]
            ? (name, this with { Text = value })
            : throw Fault("expected \"name: value\"");

    /// <summary>The stretches between bar lines.</summary>
    public IEnumerable<SourceLine> Bars()
    {
        var line = this;
        return Text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(bar => line with { Text = bar });
    }

    public int Integer() => int.TryParse(Text, out int value) && value > 0 ? value : throw Fault($"\"{Text}\" is not a number above 0");

    public InvalidDataException Fault(string message) => new($"{File}({Number}): {message}");
}
