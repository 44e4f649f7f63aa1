namespace Chimerush.Game;

/// <summary>A theme's card in the theme carousel. A locked card in the middle is shown on the board without being chosen.</summary>
public sealed class ThemeItemView : StyleCell
{
    public readonly int themeIndex;

    public ThemeItemView(StyleCarousel chooser, int themeIndex, Vector2 pictureSize)
        : base(chooser, ThemeLocks.InCarousel(themeIndex), ThemeThumbs.Current(themeIndex), pictureSize)
    {
        this.themeIndex = themeIndex;
        Name = FormattableString.Invariant($"theme-{themeIndex}");
        lbName.Text = ThemeNames.Of(themeIndex);
    }

    /// <summary>A song's own theme counts as chosen while it lasts.</summary>
    public override bool IsChosen => Static.playWithTheme ? Static.idTheme == themeIndex : ThemeManager.StoredTheme == themeIndex;

    protected override string RewardKind => "Theme";

    protected override string RewardID => Text.Number(themeIndex).ToString();

    protected override string UnlockKey => ThemeManager.UnlockKey(themeIndex);

    protected override bool IsStoredUnlocked => MyThemes.Owns(themeIndex) || (Static.playWithTheme && Static.idTheme == themeIndex);

    private static Preferences Preferences => Engine.Current.Preferences;

    private static ThemeManager Manager => ThemeManager.Instance;

    /// <summary>Shows the theme on the board without choosing it; the start tile refuses while it is shown.</summary>
    public void ShowThemeOnLy()
    {
        Manager.ShowThemeDemo(themeIndex);
        Static.isThemeUnlock = false;
    }

    public override void OnFinishCenter(int centred)
    {
        if (IsChosen && centred != Slot && timeCenter == 0)
            Chooser.CenterOn(Slot);

        isCenter = centred == Slot;
        if (isCenter && !IsUnlocked)
            ShowThemeOnLy();
        else if (isCenter && IsChosen)
            ThemeCarousel.EndPreview();
        else if (isCenter && timeCenter >= 2)
            TrySelectedInstrument();
        timeCenter++;
    }

    protected override void Choose()
    {
        Preferences.SetInt(ThemeManager.ThemeKey, themeIndex);
        Manager.currentTheme = themeIndex;
        Manager.ChangeTheme(themeIndex);
        Static.isThemeUnlock = true;
    }
}
