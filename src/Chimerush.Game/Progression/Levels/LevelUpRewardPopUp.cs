/*
 * Comes between the level-up popup and the list of new songs when Static.rewardLevelUp is set.
 * OnSet reads the kind of reward from Static.rewardType and its id from Static.itemRewardID, so
 * both must be set before the popup opens. The song list in the opening data is not shown here,
 * only kept. The continue button, the panel's own close action and the back key all lead to
 * ClosePopUpLevelUpReward, which hands the list to the songs popup.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>Presents the theme or instrument that the new level opens; the level's songs follow. Its opening data is the list of songs.</summary>
public sealed class LevelUpRewardPopUp : SceneController
{
    public const string Instrument = "Instrument";
    public const string Theme = "Theme";

    private readonly Label lbTitle;
    private readonly Label lbInstrumentName;
    private readonly Widget sprInstrument;
    private readonly Widget sprTheme;
    private readonly Picture instrumentPicture;
    private readonly Picture themePicture;
    private readonly AudioSource magical;
    private List<SongDataModel> listSongdata = [];

    public LevelUpRewardPopUp()
    {
        magical = Add(new AudioSource());
        lbTitle = Add(new PopupPanel("", ClosePopUpLevelUpReward,
            Stack(
                Icon(Art.Glow, 520, Palette.Gold.Faded(0.3f)).Centered(),
                sprInstrument = Stack(instrumentPicture = Picture(Art.Note).Sized(280, 280)).Centered(),
                sprTheme = Stack(themePicture = Picture(Art.Logo).Sized(180, 320)).Centered()).Sized(height: 340),
            lbInstrumentName = Label(Style.Heading.Centered()).Named("instrument-name"),
            Button(Text.Of("continue"), ClosePopUpLevelUpReward, Style.Primary).Named("reward-continue"))).Heading!.Named("reward-title");
    }

    public override void OnSet(object? data)
    {
        listSongdata = data as List<SongDataModel> ?? [];
        // PopUpLevelUpScene reads this flag on closing; left set, it would bring this popup up
        // again at the next level that opens songs.
        Static.rewardLevelUp = false;
        AudioClip? sound = null;
        if (Static.rewardType == Instrument)
        {
            lbTitle.Text = Text.Of("new_instrument");
            (sprTheme.Active, sprInstrument.Active, lbInstrumentName.Active) = (false, true, true);
            // An id that does not parse is shown as its raw text, and the picture stays as it was,
            // at first the note.
            bool known = Enum.TryParse<Instruments>(Static.itemRewardID, out var instrument);
            lbInstrumentName.Text = known ? InstrumentArt.NameOf(instrument) : Static.itemRewardID;
            if (known)
                instrumentPicture.Drawing = InstrumentArt.Of(instrument);
            Static.showStyles = Instrument;
            sound = Sounds.Demo(Static.itemRewardID);
        }
        else if (Static.rewardType == Theme)
        {
            lbTitle.Text = Text.Of("new_theme_unlock");
            (sprTheme.Active, sprInstrument.Active, lbInstrumentName.Active) = (true, false, false);
            Static.showStyles = Theme;
            // The theme's id is a number held as text; if it does not parse or has no thumbnail,
            // the picture already in place stays.
            if (int.TryParse(Static.itemRewardID, CultureInfo.InvariantCulture, out int theme) && ThemeThumbs.Current(theme) is { } thumb)
                themePicture.Drawing = thumb;
            sound = Sounds.Unlock;
        }

        if (sound is not null)
            magical.Play(sound);
    }

    public override void OnKeyBack() => ClosePopUpLevelUpReward();

    public void ClosePopUpLevelUpReward()
    {
        // CloseScene is not told which scene to close, so it runs before the next popup opens.
        SceneManager.Instance.CloseScene();
        SceneManager.Instance.OpenPopup(Scenes.PopupMusicUnlock, listSongdata);
    }
}
