/*
 * Celebrates the level that LevelUpProgress.AddExp passes on after the profile has gained it and
 * its diamonds have been paid. OnSet therefore only displays the diamonds, but it does report the
 * level to LevelUpProgress and SongManager and fills the grid of songs. It also keeps the level's
 * songs in listSongdata, from which ClosePopUpLevel decides what opens next.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>Celebrates a level gained: its diamonds and the songs it opens. Its opening data is the list of levels reached.</summary>
public sealed class PopUpLevelUpScene : SceneController
{
    private const string Place = nameof(Scenes.LevelUpPopUp);

    /// <summary>
    /// Levels whose songs come with the instrument notice: level 12 shows it, level 13 hides it.
    /// </summary>
    private static readonly int[] InstrumentLevels = [6, 12, 21];

    private readonly LevelBadge badge;
    private readonly Label lblRuby;
    private readonly Label lblLevelUnlock;
    private readonly Widget songsHeader;
    private readonly UnlockedSongs grid;
    private readonly Widget objInstrument;
    private List<SongDataModel> listSongdata = [];

    public PopUpLevelUpScene() => Add(new PopupPanel(Text.Of("levelup_title"), ClosePopUpLevel,
        badge = new LevelBadge(),
        Row(gap: Space.Small, Icon(Art.Diamond, 72), lblRuby = Label(Style.Headline).Named("level-diamonds")).Justified(),
        songsHeader = Row(gap: Space.Small,
            Label(Text.Of("levelup_new_songs"), Style.Strong).Growing(),
            lblLevelUnlock = Label(Style.Figure with { Color = Palette.Gold }).Named("unlocked-count")),
        grid = new UnlockedSongs(Place),
        objInstrument = Row(gap: Space.Medium,
            Stack(Icon(Art.Note, 52, Palette.Night)).Sized(88, 88).Filled(Palette.Blue, Space.Pill),
            Label(Text.Of("levelup_new_instrument"), Style.Body with { MaxLines = 2 }).Named("instrument-notice").Growing())
            .Padded(Space.Medium).Filled(Palette.Night),
        Button(Text.Of("continue"), ClosePopUpLevel, Style.Primary).Named("level-continue")));

    public override void OnSet(object? data)
    {
        AudioEffect.Instance.PlaySound(AudioEffect.Instance.levelUpSound);
        // Without a level there is nothing to celebrate, so the popup closes before anything is
        // reported and the play counts keep running.
        if (data is not List<int> { Count: > 0 } levelUps)
        {
            SceneManager.Instance.CloseScene();
            return;
        }

        var game = GameManager.Instance;
        int reached = levelUps[0];
        // Display only, since AddExp has already added the diamonds; a level without a row in the
        // table reads +0.
        lblRuby.Text = FormattableString.Invariant($"+{game.configUserLevel.GetConfigUserByLevel(reached)?.RewardRuby ?? 0}");
        // This reports the play counts and then sets them to 0, so a second call for the same
        // level would report a level-up with no plays.
        LevelUpProgress.Instance.OnLevelUp(reached);
        SongManager.Instance.OnLevelUp(reached);
        SetSongListUnlock(reached);
        levelUps.RemoveAt(0);

        // AddExpForUser raises the stored level before this popup opens, so for a list from AddExp
        // this normally equals the level reached.
        int level = ProfileHelper.Instance.GetUserLevel();
        FireBaseMessInit.Instance.SetUserProperty("Level", level.ToString(CultureInfo.InvariantCulture));
        FireBaseMessInit.Instance.SetUserProperty("lvl", level.ToString(CultureInfo.InvariantCulture));
        badge.lblLevel.Text = Text.Number(level);
        listSongdata = game.StoreData.GetSongDataModelByLevel(level);
        if (listSongdata.Count > 0)
            objInstrument.Active = InstrumentLevels.Contains(level);
        badge.Pop(from: 0.6f);
    }

    public override void OnKeyBack() => ClosePopUpLevel();

    /// <summary>Closes this popup; the songs of the level follow, after the reward that waits to be shown.</summary>
    public void ClosePopUpLevel()
    {
        var manager = SceneManager.Instance;
        manager.CloseScene();
        // A waiting reward goes first and receives the same list, which it passes on to
        // PopupMusicUnlock when it closes.
        if (listSongdata.Count > 0)
            manager.OpenPopup(Static.rewardLevelUp ? Scenes.LevelUpRewardPopUp : Scenes.PopupMusicUnlock, listSongdata);
        else
            manager.CloseScene();
    }

    /// <summary>
    /// Header and grid appear or vanish together, and a premium song alone is enough to show them.
    /// The count covers the level's songs only: three songs and a premium one read x3.
    /// </summary>
    private void SetSongListUnlock(int level, SongDataModel? premiumSong = null)
    {
        var songs = GameManager.Instance.StoreData.GetSongDataModelByLevel(level);
        songsHeader.Active = grid.Active = songs.Count > 0 || premiumSong is not null;
        if (!songsHeader.Active)
            return;
        lblLevelUnlock.Text = FormattableString.Invariant($"x{songs.Count}");
        grid.Show(songs, premiumSong);
    }
}
