/*
 * Builds the screen's widget tree once, in the constructor, and keeps in fields the parts that
 * each showing fills, shows or hides. The buttons call this class's own methods. Shortcuts, offers
 * and replay controls sit in three ResultControls groups, which ignore taps until their delay has
 * passed; the summary stands outside them and is visible from the start.
 */
namespace Chimerush.Game;

public sealed partial class ResultSceneController
{
    private readonly ResultSummary summary;
    /// <summary>
    /// Hidden as a whole when neither of its two tiles has anything to show.
    /// </summary>
    private readonly Widget rewards;
    private readonly RewardTile diamondReward;
    private readonly RewardTile newStars;
    private readonly VideoOffer reward;
    /// <summary>
    /// Wraps the card and the list of promoted apps, so switching it off hides both, whatever their
    /// own state.
    /// </summary>
    private readonly Widget cross;
    private readonly SongSuggestionView suggestion;
    private readonly ReplayButtons replayButtons;
    private readonly TextButton favoriteButton;
    private readonly LoginPrompt loginPrompt;
    private readonly FriendsRanking friendsRanking;
    private readonly Widget modeEnable;
    /// <summary>
    /// Its isTakingScreenshot flag blocks the replay and menu actions while the screen is being
    /// captured.
    /// </summary>
    private readonly SocialPost socialPost;
    private readonly ItemCrossPromotionSongList itemCross = new();
    private readonly CrossResultCard crossResult = new();

    public ResultSceneController()
    {
        // The icon and the status area are created before the tree because SocialPost takes both,
        // while each has its own place in the shortcuts row.
        var shareIcon = Icon(Art.Share, Space.Icon, Palette.Blue);
        var status = new TextArea();
        socialPost = new SocialPost(shareIcon, status);
        var shortcuts = Row(
            IconButton(Art.Trophy, OpenAchievementPopUp, Palette.Gold).Named("result-quests"),
            modeEnable = IconButton(BoardArt.Bolt, OpenGameMode, Palette.Blue).Named("result-game-modes"),
            IconButton(HomeArt.Paints, OpenTheme, Palette.Green).Named("result-themes"),
            // The share's status shows between the buttons, clear of the song's title.
            status.Growing().Sized(height: Space.ControlHeight),
            IconButton(Art.Star, OpenRatePopup, Palette.Gold).Named("result-rate"),
            Clickable(Stack(shareIcon.Centered(), socialPost).Sized(Space.ControlHeight, Space.ControlHeight), Share).Named("result-share"));

        // The offers scroll when there are more of them than fit.
        var offers = new ResultControls(
            rewards = Row(gap: Space.Medium,
                diamondReward = new RewardTile("diamonds-won", Art.Diamond),
                newStars = new RewardTile("stars-won", Art.Star, Palette.Gold)),
            suggestion = new SongSuggestionView(OnSongCanPlayClicked, OnSongCanBuyClicked, OnSongWatchAdsClicked),
            reward = new VideoOffer(ShowVideoReward),
            loginPrompt = new LoginPrompt(LoginFacebook),
            friendsRanking = new FriendsRanking(),
            cross = Column(gap: Space.Medium, crossResult, itemCross));

        // The three callbacks have the same type, so a swapped order would still compile and tie a
        // button to the wrong way of paying.
        var controls = new ResultControls(
            replayButtons = new ReplayButtons(Replay, ReplayAd, ReplayBuy),
            Row(gap: Space.Medium,
                Button(Text.Of("resultscene_menu"), Menu).Named("result-menu").Growing(),
                favoriteButton = Button(Text.Of("resultscene_favorite"), FavoriteClicked, icon: Art.Heart).Named("result-favorite").Growing()));

        // The offers alone are wrapped in a scroll; shortcuts and replay controls have set heights
        // outside it, so they stay in place however many offers are active.
        Add(Column(gap: 0,
            new ResultControls(shortcuts).Sized(height: Space.ControlHeight),
            Spacer(),
            summary = new ResultSummary(),
            Spacer(2),
            Scroll(offers).Inset(new Insets(Top: Space.Medium, Bottom: Space.Large)),
            controls.Sized(height: 256)).Padded(new Insets(Space.Margin, Space.Margin, Space.Margin, Space.Huge)));
    }
}
