namespace Chimerush.Testing;

public sealed partial class TestGame
{
    private const double PanelSeconds = GroupHomeSceneManager.SwitchSeconds + Motion.Slow;

    public MainMenuController Menu => SceneManager.Instance.MainMenu!;

    public GroupHomeSceneType Panel => GroupHomeSceneManager.Instance.currentPanel;

    /// <summary>A returning player on the home panel, with nothing in front of it.</summary>
    /// <param name="prepare">Adjusts the machine before the start: preferences, the profile, settings, resources.</param>
    public static TestGame AtHome(int diamonds = StartingBalance, int level = 1, Action<TestGame>? prepare = null) =>
        Launched(diamonds, level, prepare).ArriveHome();

    /// <summary>Puts a catalog of one's own, written as for <see cref="SampleCatalog"/>, in place of the built-in one.</summary>
    public TestGame WithSongs(params (string Key, string Cells)[] songs)
    {
        string table = SampleCatalog.Of(songs);
        return WithResource("SongData", table).WithResource("SongData-us", table);
    }

    /// <summary>Called right after a start, waits for the home screen, keeping the day's prize wheel from opening over it.</summary>
    public TestGame ArriveHome()
    {
        Static.toDayChecked = true;
        return WaitFor(Game.Scenes.HomeUI).Wait(Motion.Normal);
    }

    /// <summary>Taps a control that changes the panel, a list or a tab, and waits until all is still.</summary>
    public TestGame Open(string control) => Tap(control).Settle();

    public TestGame Settle() => Wait(PanelSeconds);

    /// <summary>The row of that song, scrolled into view if a song list is on show.</summary>
    public SongItemView SongRow(string storeID)
    {
        foreach (var list in Shown<SongListView>().TakeLast(1))
            list.itemScrollList.JumpTo(list.PositionOf(list.Songs.FirstOrDefault(song => song.storeID == storeID)));
        Tick();
        return Find<SongItemView>("song-" + storeID);
    }

    /// <summary>Taps a control of a song's row: "play-song", "buy-song", "unlock-by-video", "star-gate", "level-gate" or "favourite".</summary>
    public TestGame TapOnSong(string storeID, string control) =>
        Tap(SongRow(storeID).Descendants().OfType<Button>().Single(button => button.IsShown && button.Name == control));
}
