using System.Globalization;
using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>The settings of the build, from appsettings.json. A key is a section and a name joined by a dot: "audio.bufferFrames".</summary>
public sealed class AppSettings
{
    private readonly Dictionary<string, string> values = [];

    /// <summary>The setting's text; empty when it is absent.</summary>
    public string this[string key]
    {
        get => values.GetValueOrDefault(key, "");
        set => values[key] = value;
    }

    /// <exception cref="StartupException">The file is missing or is not a JSON object.</exception>
    public static AppSettings Load(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            var settings = new AppSettings();
            settings.Add("", document.RootElement);
            return settings;
        }
        catch (JsonException failure)
        {
            throw new StartupException($"{path} is not valid JSON (line {failure.LineNumber + 1}).");
        }
        catch (InvalidOperationException)
        {
            throw new StartupException($"{path} must hold a JSON object.");
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            throw new StartupException($"{path} cannot be read: {failure.Message}");
        }
    }

    public bool Flag(string key) => this[key] == "true";

    /// <exception cref="StartupException">The setting is present, but not a whole number in the range.</exception>
    public int Number(string key, int fallback, int min, int max)
    {
        if (this[key].Length == 0)
            return fallback;
        if (int.TryParse(this[key], CultureInfo.InvariantCulture, out int number) && number >= min && number <= max)
            return number;
        throw new StartupException($"appsettings.json: {key} must be a whole number from {min} to {max}.");
    }

    private void Add(string prefix, JsonElement section)
    {
        foreach (var property in section.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind == JsonValueKind.Object)
                Add($"{prefix}{property.Name}.", value);
            else if (value.ValueKind != JsonValueKind.Null)
                values[prefix + property.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        }
    }
}
