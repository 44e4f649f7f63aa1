namespace Chimerush.Game;

/// <summary>Holds the pictures with which the board is drawn now.</summary>
public sealed partial class ThemeManager : SingletonMono<ThemeManager>
{
    /// <summary>The preference that holds the player's own choice. A theme that a song imposes is never stored in it.</summary>
    public const string ThemeKey = "indexBackGroundGamePlay";

    private Theme theme = Themes.Default;

    /// <summary>Raised with the index of the theme whose pictures have just been loaded.</summary>
    public event Action<int>? OnThemeChange;

    /// <summary>The theme with which a game opens: the one that its song imposes, or else the player's.</summary>
    public static int ThemeForPlay => Static.playWithTheme ? Static.idTheme : StoredTheme;

    /// <summary>The player's stored choice, or the first theme when the preference names none that exists.</summary>
    public static int StoredTheme => Engine.Current.Preferences.GetInt(ThemeKey) is var index && Themes.Find(index) is not null ? index : 0;

    /// <summary>The selected theme.</summary>
    public int currentTheme { get; set; }

    /// <summary>The theme whose pictures are loaded: the selected one, an imposed one or a preview.</summary>
    public int LoadedTheme { get; private set; }

    public Drawing sprBgMain => theme.Background ?? First.Background!;
    public Drawing? sprBgStar1 => theme.BackgroundStar1;
    public Drawing? sprBgStar2 => theme.BackgroundStar2;
    public Drawing sprNoteSimple => theme.Tile ?? First.Tile!;
    public StretchArt sprLongNote => theme.LongNote ?? First.LongNote!;
    public StretchArt sprTail => theme.Tail ?? First.Tail!;
    public SKColor sprLine => theme.Line ?? First.Line!.Value;
    public Drawing sprHead => theme.Head ?? First.Head!;
    public Drawing sprBlink => theme.Blink ?? First.Blink!;
    public Drawing sprBlinkAura => theme.BlinkAura ?? First.BlinkAura!;
    public Drawing sprDot => theme.Dot ?? First.Dot!;

    private static Theme First => FireBaseMessInit.Instance.abBackGround == "B" ? Themes.Alternative : Themes.Default;

    /// <summary>The preference that is 1 once the player owns the theme.</summary>
    public static string UnlockKey(int themeIndex) => FormattableString.Invariant($"isActiveTheme{themeIndex}");

    public void GetResourceTheme(int themeIndex) =>
        (LoadedTheme, theme) = (themeIndex, themeIndex == 0 ? First : Themes.Find(themeIndex) ?? new Theme());

    /// <summary>Shows a theme and stores it as the player's choice. Without a board to listen, it does nothing.</summary>
    public void ChangeTheme(int themeIndex)
    {
        if (OnThemeChange is null)
            return;
        ShowThemeDemo(themeIndex);
        Engine.Current.Preferences.SetInt(ThemeKey, themeIndex);
    }

    /// <summary>Shows a theme without storing it.</summary>
    public void ShowThemeDemo(int themeIndex)
    {
        GetResourceTheme(themeIndex);
        OnThemeChange?.Invoke(themeIndex);
    }

    public void ClearListeners() => OnThemeChange = null;

    protected override void OnEnable() => GetResourceTheme(currentTheme = StoredTheme);
}
