namespace Chimerush.Game;

/// <summary>The styles panel of the home screen: the theme and instrument choosers, and the ways to the theme gallery and the game modes.</summary>
public sealed class ThemeUiControll : Widget
{
    public ThemeUiControll()
    {
        Padding = MainMenuController.Bars;
        Add(Column(gap: Space.Large,
            Label(Text.Of("tab_styles"), Style.Title).Padded(Space.Margin, Space.Small),
            new UIThemeInstrumentControl(compact: false),
            Spacer(),
            Row(gap: Space.Medium,
                Button(Text.Of("theme_popup_title"), MainMenuController.OpenTheme, Style.Secondary, HomeArt.Paints).Named("open-theme-popup").Growing(),
                Button(Text.Of("home_game_modes"), MainMenuController.OpenGameMode, Style.Secondary, Art.Play).Named("open-game-modes").Growing())
                .Padded(Space.Margin, Space.Large)));
    }
}
