namespace Chimerush.Game;

/// <summary>The stored form of the themes unlocked in the theme popup.</summary>
public sealed class myTheme
{
    /// <summary>Theme indexes in the order unlocked; one may come more than once.</summary>
    public List<int> themes = [];
}

/// <summary>The themes that the player has unlocked in the theme popup, kept as JSON in the preferences. It is only ever appended to.</summary>
public static class MyThemes
{
    public const string Key = "myThemes";

    /// <summary>An empty record when nothing, or nothing readable, is stored.</summary>
    public static myTheme Load() => FileUtilities.JSONSerializer.Deserialize<myTheme>(Engine.Current.Preferences.GetString(Key)) ?? new myTheme();

    public static void Append(int themeIndex)
    {
        var record = Load();
        record.themes.Add(themeIndex);
        Engine.Current.Preferences.SetString(Key, FileUtilities.JSONSerializer.Serialize(record));
    }

    /// <summary>
    /// Whether the player owns the theme by what either chooser has stored: the carousel's key or this record. A theme paid for
    /// in one is therefore neither locked nor sold again in the other.
    /// </summary>
    public static bool Owns(int themeIndex) =>
        Engine.Current.Preferences.GetInt(ThemeManager.UnlockKey(themeIndex)) == 1 || Load().themes.Contains(themeIndex);
}
