namespace Chimerush.Game;

/// <summary>Chooses the language in which the game starts.</summary>
internal static class StartupLanguage
{
    private static readonly string[] SUPPORTED_LANGUAGES = ["English", "Japanese", "Vietnamese"];

    /// <summary>For the splash screen of the first run, before the configuration is known.</summary>
    public static void ChooseForFirstRun()
    {
        string system = Engine.Current.Device.SystemLanguage;
        Engine.Current.Localization.Language = SUPPORTED_LANGUAGES.Any(system.Contains) ? system : LocalizationTable.DefaultLanguage;
    }

    /// <summary>For the splash screen of a later run: the player's choice, until the table of the day has been loaded.</summary>
    public static void ChooseSaved()
    {
        if (Engine.Current.Preferences.GetString(GameConsts.CACHE_LANGUAGE) is { Length: > 0 } chosen)
            Engine.Current.Localization.Language = chosen;
    }

    /// <summary>The player's choice, else the system's language, provided that the configuration offers it.</summary>
    public static void LoadLanguageConfig()
    {
        var engine = Engine.Current;
        string language =
            engine.Preferences.GetString(GameConsts.CACHE_LANGUAGE) is { Length: > 0 } chosen ? chosen : engine.Device.SystemLanguage;
        bool isOffered = language.Length > 0 && GameManager.Instance.GameConfigs.localizeConfig.Exists(entry => entry.Contains(language));
        engine.Localization.Language = isOffered ? language : LocalizationTable.DefaultLanguage;
        if (!isOffered)
            return;
        engine.Preferences.SetString(GameConsts.CACHE_LANGUAGE, language);
        engine.Preferences.Save();
    }
}
