/*
 * Turns a reported event or user property into one JSON object on a line of its own. The base
 * record writes the time and the sink, and the derived record adds its own fields through
 * WriteFields. AnalyticsJournal queues records as they are reported and calls WriteLine later on a
 * worker, so a record must not change in between.
 */
using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>Something that a sink was told: one line of the journal.</summary>
public abstract record AnalyticsRecord(AnalyticsSink Sink, string Name)
{
    /// <summary>
    /// Set when the record is created, so it gives the time of the report, not of the later write.
    /// </summary>
    public DateTime SentAt { get; } = Time.UtcNow;

    internal void WriteLine(Stream stream)
    {
        // Disposing the writer flushes its buffer into the stream, so this block has to end before
        // the newline is written.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", SentAt);
            json.WriteString("sink", Sink.ToString().ToLowerInvariant());
            WriteFields(json);
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    private protected abstract void WriteFields(Utf8JsonWriter json);
}

public sealed record AnalyticsEvent(AnalyticsSink Sink, string Name, IReadOnlyList<(string Name, object Value)> Parameters, int? ValueToSum)
    : AnalyticsRecord(Sink, Name)
{
    /// <summary>The value of a parameter; null when the event has none of that name.</summary>
    public object? this[string parameter] => Parameters.FirstOrDefault(entry => entry.Name == parameter).Value;

    /// <summary>The event as "name", or as "name: a=1, b=2".</summary>
    public override string ToString() =>
        Parameters.Count == 0 ? Name : $"{Name}: {string.Join(", ", Parameters.Select(entry => $"{entry.Name}={entry.Value}"))}";

    private protected override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteString("event", Name);
        if (ValueToSum is { } sum)
            json.WriteNumber("valueToSum", sum);
        json.WriteStartObject("parameters");
        foreach (var (name, value) in Parameters)
        {
            // An int 3 is written as 3, but a long or double 3 as the text "3"; a null value
            // becomes JSON null.
            if (value is int number)
                json.WriteNumber(name, number);
            else
                json.WriteString(name, value?.ToString());
        }

        json.WriteEndObject();
    }
}

public sealed record UserProperty(AnalyticsSink Sink, string Name, string Value) : AnalyticsRecord(Sink, Name)
{
    private protected override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteString("property", Name);
        json.WriteString("value", Value);
    }
}
