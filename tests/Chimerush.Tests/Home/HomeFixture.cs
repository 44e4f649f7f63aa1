namespace Chimerush.Tests;

internal static class HomeFixture
{
    /// <summary>At home with a catalog of one's own, written as for <see cref="SampleCatalog"/>.</summary>
    public static TestGame With((string Key, string Cells)[] songs, int diamonds = 20, Action<TestGame>? prepare = null) =>
        TestGame.AtHome(diamonds, prepare: machine =>
        {
            machine.WithSongs(songs);
            prepare?.Invoke(machine);
        });

    /// <summary>The keys of the rows on show, from the top.</summary>
    public static string Rows(this TestGame game) =>
        string.Join(' ', game.Shown<SongItemView>().OrderBy(row => TestGame.Middle(row).Y).Select(row => row.Model!.storeID));

    /// <summary>The words on show in a widget, joined by "|".</summary>
    public static string Words(this Widget widget) =>
        string.Join('|', widget.Descendants().OfType<Label>().Where(label => label.IsShown && label.ShownText != "").Select(label => label.ShownText));

    public static (bool Top, bool Bottom) Bars(this TestGame game) => (game.IsBarIn("top-bar"), game.IsBarIn("bottom-bar"));

    public static string ChosenTab(this TestGame game) => game.Shown<MenuTab>().Single(tab => tab.IsChosen).Name;

    private static bool IsBarIn(this TestGame game, string name) =>
        game.Shown<SlidingBar>().Any(bar => bar.Name == name && bar.Offset == Vector2.Zero && bar.Children[0].IsShown);
}
