namespace Chimerush.Game;

/// <summary>The themes as a carousel of cards, each with its lock or its select button.</summary>
public sealed class ThemeCarousel : StyleCarousel
{
    /// <param name="title">Where the count of themes unlocked is shown.</param>
    /// <param name="pictureSize">The size of a card's picture, in design units.</param>
    public ThemeCarousel(Label title, float cellWidth, Vector2 pictureSize) : base(title, cellWidth)
    {
        Name = "theme-carousel";
        Fill(Enumerable.Range(0, Themes.Count).Select(index => new ThemeItemView(this, index, pictureSize)));
    }

    /// <summary>Puts the chosen theme back on the board after a preview, so that the start tile starts again.</summary>
    public static void EndPreview()
    {
        if (!Static.isThemeUnlock || ThemeManager.Instance.LoadedTheme != ThemeManager.ThemeForPlay)
            ThemeManager.Instance.ShowThemeDemo(ThemeManager.ThemeForPlay);
        Static.isThemeUnlock = true;
    }

    // Leaving the carousel must not leave a locked theme on the board, nor the start tile refusing because of it.
    protected override void OnDisable() => EndPreview();
}
