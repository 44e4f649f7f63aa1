using System.Globalization;
using System.Text.Json;

namespace Chimerush.Platform;

/// <summary>The values of the remote configuration. A key that it lacks gives the in-app value that the reader names.</summary>
public sealed class RemoteConfig
{
    private readonly Dictionary<string, string> values = [];

    /// <summary>Reads a JSON object; null when the text is anything else.</summary>
    public static RemoteConfig? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var config = new RemoteConfig();
            foreach (var entry in document.RootElement.EnumerateObject().Where(entry => entry.Value.ValueKind != JsonValueKind.Null))
                config.values[entry.Name] = entry.Value.ToString();
            return config;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public string GetText(string key, string inApp) => values.GetValueOrDefault(key, inApp);

    /// <summary>A number, also one that is written as text.</summary>
    /// <exception cref="FormatException">The key holds something else.</exception>
    public double GetNumber(string key, double inApp)
    {
        if (!values.TryGetValue(key, out string? text))
            return inApp;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number))
            return number;
        throw new FormatException($"The remote value \"{key}\" is not a number.");
    }
}
