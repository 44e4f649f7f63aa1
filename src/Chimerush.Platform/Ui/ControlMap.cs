using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>
/// What the stage shows, as JSON, for a script that works the window from outside: every named widget on show with its box in
/// design units, its words and whether a press on its middle reaches it; all the words on show; and the toast.
/// </summary>
public static class ControlMap
{
    private const int LongestWords = 160;

    /// <summary>A widget goes by the names of its named ancestors and its own, joined by "/": "song-ode/play-song".</summary>
    public static string Describe(Stage stage)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteStartArray("controls");
            foreach (var widget in stage.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Name.Length > 0))
                WriteControl(json, stage, widget);
            json.WriteEndArray();

            json.WriteStartArray("texts");
            foreach (string words in Words(stage))
                json.WriteStringValue(words);
            json.WriteEndArray();
            json.WriteString("toast", stage.Toasts.Current);
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    private static void WriteControl(Utf8JsonWriter json, Stage stage, Widget widget)
    {
        var (topLeft, bottomRight) = (widget.ToStage(Vector2.Zero), widget.ToStage(widget.Size));
        var middle = (topLeft + bottomRight) / 2;
        var hit = stage.Router.WidgetAt(middle);
        json.WriteStartObject();
        json.WriteString("name", PathOf(widget));
        json.WriteNumber("x", MathF.Round(topLeft.X));
        json.WriteNumber("y", MathF.Round(topLeft.Y));
        json.WriteNumber("width", MathF.Round(bottomRight.X - topLeft.X));
        json.WriteNumber("height", MathF.Round(bottomRight.Y - topLeft.Y));
        json.WriteString("words", WordsIn(widget));
        json.WriteBoolean("reachable", hit is not null && (hit.IsWithin(widget) || (hit is Button && widget.IsWithin(hit))));
        json.WriteEndObject();
    }

    private static IEnumerable<string> Words(Widget widget) =>
        widget.Descendants().OfType<Label>().Where(label => label.IsShown && label.ShownText.Length > 0).Select(label => label.ShownText);

    // Joined by "|", and cut short in a panel that holds a great many.
    private static string WordsIn(Widget widget)
    {
        string words = string.Join('|', widget is Label label ? [label.ShownText] : Words(widget));
        return words.Length > LongestWords ? words[..LongestWords] : words;
    }

    private static string PathOf(Widget widget)
    {
        var names = new Stack<string>();
        for (Node? node = widget; node is not null and not Stage; node = node.Parent)
        {
            if (node.Name.Length > 0)
                names.Push(node.Name);
        }

        return string.Join('/', names);
    }
}
