using System.Globalization;
using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>
/// Small values by key. Changes are written by themselves within a second, and on pause and quit.
/// A value read as another type than it was stored as gives the fallback. So does one in the file that is of no type that
/// can be stored, or a text longer than <see cref="LongestText"/>: it is kept as it stands until it is set anew.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>The longest text that reads as itself; a longer one is damage, not a setting.</summary>
    public const int LongestText = 1 << 20;

    private const double WriteDelay = 1;
    private const double RetryDelay = 10;

    private readonly DataFolder files;
    private readonly Dictionary<string, object> values;
    private bool dirty;
    private double? dueAt;

    public Preferences(DataFolder files)
    {
        this.files = files;
        values = files.ReadPrecious(FileName, Parse) ?? [];
    }

    /// <summary>While set, only a pause or the quit writes the file. A run sets it, so that no frame waits for the disk.</summary>
    public bool HoldWrites { get; set; }

    /// <summary>Grows with every change of a value, so that a reader can tell cheaply that something has changed since it looked.</summary>
    public int Revision { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        values.Clear();
        Changed();
    }

    /// <summary>Writes the changes now, unless writes are held.</summary>
    public void Save()
    {
        if (!HoldWrites)
            Flush();
    }

    internal void Flush()
    {
        if (dirty && files.WritePrecious(FileName, Serialize()))
            (dirty, dueAt) = (false, null);
    }

    internal void FlushWhenDue(double now)
    {
        if (!dirty || HoldWrites)
            return;
        dueAt ??= now + WriteDelay;
        if (now < dueAt)
            return;
        dueAt = now + RetryDelay;
        Flush();
    }

    private void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
            Changed();
        values[key] = value;
    }

    private void Changed()
    {
        dirty = true;
        Revision++;
    }

    private byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                if (value is int whole)
                    json.WriteNumberValue(whole);
                else if (value is float number)
                    json.WriteRawValue(number.ToString("E8", CultureInfo.InvariantCulture)); // The exponent tells it from an integer.
                else if (value is Unreadable kept)
                    json.WriteRawValue(kept.Json, skipInputValidation: true);
                else
                    json.WriteStringValue((string)value);
            }

            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, RecordSerializer.Nesting);
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (TextOf(entry) is { } key)
                    values[key] = ValueOf(entry.Value);
            }

            return values;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String when TextOf(value) is { Length: <= LongestText } text => text,
        JsonValueKind.Number when value.TryGetInt32(out int whole) => whole,
        JsonValueKind.Number when value.TryGetSingle(out float number) && float.IsFinite(number) => number,
        _ => new Unreadable(value.GetRawText()),
    };

    // Half a surrogate pair is valid JSON, but no string can hold it.
    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string? TextOf(JsonProperty entry)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A value from the file that no getter gives, written back as it was read.</summary>
    private sealed record Unreadable(string Json);
}
