using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>
/// Records to and from compact JSON, by the names of their public fields. A field may be a number, a flag, a text, an enumeration,
/// a date, another record, a <see cref="List{T}"/> or a dictionary with text keys. Safe on any thread.
/// </summary>
public sealed class RecordSerializer
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Deep enough that a value nested past any record's depth is skipped like any value of the wrong type, instead of failing
    /// the whole document. Reading descends only as far as the record's own fields do.
    /// </summary>
    public static readonly JsonDocumentOptions Nesting = new() { MaxDepth = 1024 };

    private readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();

    public string Serialize(object? record)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Compact))
            Write(json, record);
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>
    /// Reads a document over a new record. Absent keys, nulls and values of the wrong type leave the constructor's value;
    /// a list overwrites the constructor's list item by item.
    /// </summary>
    /// <returns>Null when the text is not JSON, or as a whole not of the record's kind.</returns>
    public T? Deserialize<T>(string? text) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse((text ?? "").TrimStart('\uFEFF'), Nesting);
            return (T?)Read(document.RootElement, typeof(T), present: null);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            // The last two are how half a surrogate pair is reported.
            return null;
        }
    }

    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private static object? ReadNumber(JsonElement json, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 when json.TryGetDouble(out double number) && number == (int)number =>
            type.IsEnum ? Enum.ToObject(type, (int)number) : (int)number,
        TypeCode.Int64 when json.TryGetInt64(out long number) => number,
        TypeCode.Single when json.TryGetSingle(out float number) && float.IsFinite(number) => number,
        TypeCode.Double when json.TryGetDouble(out double number) && double.IsFinite(number) => number,
        _ => null,
    };

    /// <returns>Null for a text that no string can hold, such as half a surrogate pair, so that only that value is skipped.</returns>
    private static string? TextOf(JsonElement json)
    {
        try
        {
            return json.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private FieldInfo[] FieldsOf(Type type) => fields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Public | BindingFlags.Instance));

    private object? Read(JsonElement json, Type type, object? present) => json.ValueKind switch
    {
        JsonValueKind.Number => ReadNumber(json, type),
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.String when type == typeof(string) => TextOf(json),
        JsonValueKind.String when type == typeof(DateTime) && json.TryGetDateTime(out var date) => date,
        JsonValueKind.Array when Is(type, typeof(List<>)) => ReadList(json, (IList)(present ?? Activator.CreateInstance(type)!)),
        JsonValueKind.Object when Is(type, typeof(Dictionary<,>)) =>
            ReadMap(json, (IDictionary)(present ?? Activator.CreateInstance(type)!)),
        JsonValueKind.Object when type.IsClass && !type.IsAssignableTo(typeof(IEnumerable)) =>
            ReadRecord(json, present ?? Activator.CreateInstance(type)!),
        _ => null,
    };

    private IList ReadList(JsonElement json, IList list)
    {
        var itemType = list.GetType().GenericTypeArguments[0];
        int index = 0;
        foreach (var element in json.EnumerateArray())
        {
            object? item = Read(element, itemType, index < list.Count ? list[index] : null);
            if (item is not null && index < list.Count)
                list[index] = item;
            else if (item is not null)
                list.Add(item);
            index++;
        }

        return list;
    }

    private IDictionary ReadMap(JsonElement json, IDictionary map)
    {
        foreach (var entry in json.EnumerateObject())
        {
            if (Read(entry.Value, map.GetType().GenericTypeArguments[1], present: null) is { } value)
                map[entry.Name] = value;
        }

        return map;
    }

    private object ReadRecord(JsonElement json, object record)
    {
        foreach (var field in FieldsOf(record.GetType()))
        {
            if (json.TryGetProperty(field.Name, out var element) && Read(element, field.FieldType, field.GetValue(record)) is { } value)
                field.SetValue(record, value);
        }

        return record;
    }

    private void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int or long or Enum: json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case float number: json.WriteNumberValue(float.IsFinite(number) ? number : 0); break;
            case double number: json.WriteNumberValue(double.IsFinite(number) ? number : 0); break;
            case DateTime date: json.WriteStringValue(date.ToString("O", CultureInfo.InvariantCulture)); break;
            case IDictionary map: WriteObject(json, map.Keys.Cast<string>().Select(key => (key, map[key]))); break;
            case IList list: WriteList(json, list); break;
            default: WriteObject(json, FieldsOf(value.GetType()).Select(field => (field.Name, field.GetValue(value)))); break;
        }
    }

    private void WriteList(Utf8JsonWriter json, IList list)
    {
        json.WriteStartArray();
        foreach (object? item in list)
            Write(json, item);
        json.WriteEndArray();
    }

    private void WriteObject(Utf8JsonWriter json, IEnumerable<(string Name, object? Value)> members)
    {
        json.WriteStartObject();
        foreach (var (name, value) in members)
        {
            json.WritePropertyName(name);
            Write(json, value);
        }

        json.WriteEndObject();
    }
}
