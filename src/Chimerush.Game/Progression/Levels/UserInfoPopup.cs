/*
 * Fills a popup with the player's level, the experience gained within it, the diamond reward and
 * the first song of the next level. The constructor builds the widgets once and keeps those that
 * change; OnEnableFS then reads the profile, the store data and the level configuration and writes
 * the results into them. Either levelInfo or levelMax is on show, depending on the level.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>The player's level, how far the next one is, and what it brings.</summary>
public sealed class UserInfoPopup : SceneController
{
    /// <summary>
    /// Level 98 still shows its progress; from 99 on, the message for the highest level takes its
    /// place.
    /// </summary>
    private const int LastLevelShown = 98;

    private readonly LevelBadge badge;
    private readonly Label lblExp;
    private readonly Label lbDiamonds;
    private readonly Label lbSongUnlock;
    private readonly ProgressBar progressBar;
    private readonly Widget levelInfo;
    private readonly Widget levelMax;
    private readonly Widget nextSong;

    public UserInfoPopup() => Add(new PopupPanel(Text.Of("userinfo_title"), OnClose,
        badge = new LevelBadge(),
        levelInfo = Column(gap: Space.Large,
            Column(gap: Space.Small,
                Row(Label(Text.Of("userinfo_next_level"), Style.Strong).Growing(), lblExp = Label(Style.Figure).Named("experience")),
                progressBar = ProgressBar(28).Named("experience-bar")),
            Row(gap: Space.Medium,
                Label(Text.Of("userinfo_reward"), Style.Body).Growing(),
                Icon(Art.Diamond, 64),
                lbDiamonds = Label(Style.Figure).Named("next-diamonds")).Padded(Space.Medium).Filled(Palette.Night),
            nextSong = Row(gap: Space.Medium,
                Stack(Icon(Art.Note, 52)).Sized(96, 96).Filled(Palette.Violet, 24),
                Column(gap: 0, Label(Text.Of("userinfo_next_song"), Style.Caption), lbSongUnlock = Label(Style.Strong).Named("next-song")).Justified().Growing(),
                Icon(Art.Lock, tint: Palette.Soft)).Padded(Space.Medium).Filled(Palette.Night)),
        levelMax = Message(Text.Of("userinfo_max")).Named("level-max"),
        Button(Text.Of("ok"), OnClose, Style.Primary).Named("userinfo-ok")));

    public override void OnEnableFS()
    {
        var (game, profile) = (GameManager.Instance, ProfileHelper.Instance);
        int level = profile.GetUserLevel();
        badge.lblLevel.Text = Text.Number(level);
        // Only the first song of the next level is named; if there is none, its row is hidden.
        var next = game.StoreData.GetSongDataModelByLevel(level + 1).FirstOrDefault();
        nextSong.Active = next is not null;
        lbSongUnlock.Text = next?.name;

        // The reward comes from the row of the current level, not the next. Without a row it reads
        // +0, and the experience label and bar keep what they had.
        var row = game.configUserLevel.GetConfigUserByLevel(level);
        lbDiamonds.Text = FormattableString.Invariant($"+{row?.RewardRuby ?? 0}");
        if (row is { ExpNeedtoNextLevel: > 0 })
        {
            // A profile whose level stands ahead of its experience has gained nothing in that level yet.
            int gained = Math.Max(0, Saturating.Subtract(profile.GetUserTotalExp(), row.EXPInTotal));
            // The cast keeps the fraction that integer division would drop. With 650 experience in
            // total, a level that starts at 500 and 200 needed, gained is 150: the label reads
            // 150/200 and the bar stands at 0.75. Exactly 200 gained still shows 200/200; only
            // more than that switches to the fixed text.
            float progress = Math.Max(0, (float)gained / row.ExpNeedtoNextLevel);
            (lblExp.Text, progressBar.Value) = progress > 1
                ? (Text.Of("275"), 1f)
                : ((Text)string.Create(CultureInfo.InvariantCulture, $"{gained}/{row.ExpNeedtoNextLevel}"), progress);
        }

        bool isMax = level > LastLevelShown;
        (levelInfo.Active, levelMax.Active) = (!isMax, isMax);
    }

    public void OnClose() => SceneManager.Instance.CloseScene();
}
