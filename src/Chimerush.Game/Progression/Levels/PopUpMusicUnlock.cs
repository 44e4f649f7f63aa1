/*
 * Closes the level-up sequence by showing the songs handed on by the level-up popup or the reward
 * popup; its OK button and the panel's close action both just close the scene.
 */
namespace Chimerush.Game;

/// <summary>The songs that a new level has opened. Its opening data is the list of songs.</summary>
public sealed class PopUpMusicUnlock : SceneController
{
    private readonly UnlockedSongs grid;

    public PopUpMusicUnlock() => Add(new PopupPanel(Text.Of("levelup_songs_title"), ClosePopUpMusic,
        Stack(Icon(Art.Glow, 380, Palette.Blue.Faded(0.3f)).Centered(), Icon(Art.Note, 150, Palette.Blue).Centered()).Sized(height: 180),
        Message(Text.Of("levelup_songs_hint")),
        grid = new UnlockedSongs(nameof(Scenes.LevelUpPopUp)),
        Button(Text.Of("ok"), ClosePopUpMusic, Style.Primary).Named("songs-ok")));

    public override void OnSet(object? data)
    {
        AudioEffect.Instance.PlaySound(AudioEffect.Instance.levelUpSound);
        // Null or data of another type gives an empty grid instead of a failed cast.
        grid.Show(data as List<SongDataModel> ?? []);
    }

    public void ClosePopUpMusic() => SceneManager.Instance.CloseScene();
}
