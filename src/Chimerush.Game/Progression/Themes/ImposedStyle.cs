namespace Chimerush.Game;

/// <summary>The theme and the instrument that a song imposes for one play. The player's stored choices are never touched.</summary>
public sealed class ImposedStyle : Singleton<ImposedStyle>
{
    /// <summary>The preference that holds the player's own instrument.</summary>
    public const string InstrumentKey = "CurrentInstrument";

    // For a player who has never chosen one.
    private string instrumentBefore = nameof(Instruments.Default);

    /// <summary>Loads the theme and the instrument of the play that is about to begin.</summary>
    public void Apply()
    {
        ThemeManager.Instance.GetResourceTheme(ThemeManager.ThemeForPlay);
        if (!Static.playWithInstrument || AudioManager.Instance.soundName == Static.idInstrument)
            return;
        instrumentBefore = AudioManager.Instance.soundName;
        AudioManager.Instance.LoadSoundFont(Static.idInstrument, false);
    }

    /// <summary>Brings back the player's own theme and instrument. Call it wherever a play ends; calling it again does no harm.</summary>
    public void Release()
    {
        Static.playWithTheme = false;
        ThemeManager.Instance.GetResourceTheme(ThemeManager.ThemeForPlay);
        if (!Static.playWithInstrument)
            return;
        Static.playWithInstrument = false;
        AnalyticsHelper.Instance.LogInstrument(Static.idInstrument);
        AudioManager.Instance.LoadSoundFont(Engine.Current.Preferences.GetString(InstrumentKey, instrumentBefore), false);
    }
}
