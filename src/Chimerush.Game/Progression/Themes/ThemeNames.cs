namespace Chimerush.Game;

/// <summary>The names of the themes, as the players read them.</summary>
public static class ThemeNames
{
    public static Text Of(int themeIndex) => Text.Of(FormattableString.Invariant($"theme_name_{themeIndex}"));
}
