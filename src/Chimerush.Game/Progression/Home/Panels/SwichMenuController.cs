namespace Chimerush.Game;

/// <summary>The home screen: its panels, and the back key. Its opening data is the <see cref="GroupHomeSceneType"/> to show.</summary>
public sealed class SwichMenuController : SceneController
{
    private readonly SettingSceneController settingScene = new();
    private readonly SongListSceneController songList = new();
    private bool wasCovered;

    public SwichMenuController()
    {
        AddPanel(GroupHomeSceneType.Home, new HomeUiControll());
        AddPanel(GroupHomeSceneType.SongList, songList);
        AddPanel(GroupHomeSceneType.SettingUI, settingScene);
        AddPanel(GroupHomeSceneType.Favorite, new FavoriteSceneControll());
        AddPanel(GroupHomeSceneType.PersonalSongList, new LumoSongListView());
        AddPanel(GroupHomeSceneType.Theme, new ThemeUiControll());
    }

    private static GroupHomeSceneManager Group => GroupHomeSceneManager.Instance;

    public override void OnSet(object? data)
    {
        if (data is GroupHomeSceneType type)
            Group.OpenPanel(type);
        else if (Group.currentPanel == GroupHomeSceneType.None)
            Group.OpenPanel(GroupHomeSceneType.Home);
    }

    // A popup may have sold, unlocked or marked a song that a row on show stands for.
    public override void OnFocus(bool isFocus)
    {
        if (!isFocus)
            wasCovered = true;
        else if (wasCovered)
            RefreshRows();
    }

    public override void OnKeyBack()
    {
        if (Group.currentPanel == GroupHomeSceneType.SettingUI)
            settingScene.GoBack();
        else if (Group.currentPanel == GroupHomeSceneType.Favorite)
            FavoriteSceneControll.GoBackSetting();
        else if (!songList.CloseMoreSongs())
            SceneManager.Instance.OpenExitConfirmation();
    }

    private void AddPanel(GroupHomeSceneType type, Widget content) => Group.groupPanel.Add(Add(new GroupPanel(type, content)));

    private void RefreshRows()
    {
        wasCovered = false;
        foreach (var row in Descendants().OfType<SongItemView>().Where(row => row.IsShown).ToList())
            row.RefreshItemView();
    }
}
