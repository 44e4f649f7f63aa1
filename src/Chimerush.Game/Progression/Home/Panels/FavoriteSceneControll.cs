/*
 * Puts a header over the list of favourite songs, and hands it GoBackSetting, which returns to the
 * settings by an animated switch.
 */
namespace Chimerush.Game;

/// <summary>The favourites, as the settings open them.</summary>
public sealed class FavoriteSceneControll : Column
{
    public FavoriteSceneControll()
    {
        Add(new PanelHeader(Text.Of("songs_favorites"), GoBackSetting));
        Add(new SongListView(SongListType.Favorite).Growing());
    }

    public static void GoBackSetting() => GroupHomeSceneManager.Instance.OpenPanelAnim(GroupHomeSceneType.SettingUI);
}
