/*
 * Runs the rating dialogue as three panels in one popup, of which OnEnableFS first shows the
 * stars. A star click passes through OnStarClick to Rating, which paints the stars, stores the
 * rate and picks the next step from the rate and isRatingExit. A low rating normally leads to
 * ShowFeedback, where ticking an option brings up the send button and SendFeedbackClick swaps in
 * the thanks before closing.
 */
namespace Chimerush.Game;

/// <summary>
/// Asks for one to five stars. Four or five lead to the store page; fewer show what the player may tell of the game. In the
/// exit variant a low rating is thanked for and a high one quits the game after opening the store.
/// </summary>
public sealed class RatingPopUpController : SceneController
{
    public const string RatedKey = "isRating";

    private const double StoreDelay = 0.5;
    private const double QuitDelay = 0.3;
    private const double ThanksSeconds = 1.5;

    private readonly List<RateItemView> rateItem = [.. Enumerable.Range(0, 5).Select(_ => new RateItemView())];
    private readonly List<RatingOptionFeedbackItem> listRatingOption =
    [
        new("pu_rate_option_songs"), new("pu_rate_option_hard"), new("pu_rate_option_ads"), new("pu_rate_option_other", withInput: true),
    ];

    private readonly Label starLabel, lbTiles;
    private readonly Widget ratePanel, feedbackPanel, thankyou;
    private readonly TextButton btnSendRating;
    /// <summary>
    /// Set from a tick change until the send button's fade has ended; changes in between start no
    /// second fade.
    /// </summary>
    private bool isProcessingShowHideButton;

    public RatingPopUpController(bool isRatingExit = false)
    {
        this.isRatingExit = isRatingExit;
        var panel = Add(new PopupPanel(Text.Of("pu_rate_title"), CloseScene,
            ratePanel = Column(gap: Space.Large,
                Message(Text.Of("pu_rate_subtitle")),
                Row(gap: Space.Small, [.. rateItem]).Justified(),
                starLabel = Label(Style.Strong.Centered())),
            feedbackPanel = Column(gap: Space.Medium,
                [Message(Text.Of("pu_rate_feedback")), .. listRatingOption,
                btnSendRating = Button(Text.Of("pu_rate_send"), SendFeedbackClick, Style.Primary).Named("send-rating").Hidden()]).Hidden(),
            thankyou = Row(gap: Space.Medium, Icon(Art.Check, 72, Palette.Green), Label(Text.Of("pu_rate_thanks"), Style.Strong)).Justified().Hidden()));
        // The heading is kept because the exit variant writes its thanks there, which is also why
        // OnEnableFS sets the title again.
        lbTiles = panel.Heading!;
        for (int i = 0; i < rateItem.Count; i++)
        {
            // Stars count from 1, so that an index compares directly with a rate.
            rateItem[i].SetIndex(i + 1);
            rateItem[i].onStarClick = OnStarClick;
        }

        foreach (var option in listRatingOption)
            option.OnCheckedValueChanged = OnFeedbackOptionChanged;
    }

    public bool isRatingExit { get; }

    public int currentRate { get; private set; }

    public bool IsFeedbackShown => feedbackPanel.Active;

    public bool IsSendShown => btnSendRating.Active;

    public override void OnEnableFS()
    {
        (ratePanel.Active, feedbackPanel.Active, thankyou.Active, btnSendRating.Active) = (true, false, false, false);
        (ratePanel.Opacity, feedbackPanel.Opacity) = (1, 1);
        lbTiles.Text = Text.Of("pu_rate_title");
        foreach (var option in listRatingOption)
            option.UnCheckToggle();
        // Rate 0 darkens the stars and clears currentRate, so the star chosen last time counts as
        // a new click.
        Rating(0);
    }

    public void OnStarClick(int index)
    {
        // A second click on the same star is dropped, so it neither schedules the store again nor
        // restarts the feedback fade.
        if (index != currentRate)
            Rating(index);
    }

    public void RatingClick()
    {
        if (currentRate < 4)
            ShowFeedback();
        else
        {
            RateButton.OpenStore();
            CloseScene();
        }
    }

    public void SendFeedbackClick()
    {
        btnSendRating.FadeOut(Motion.Normal);
        (thankyou.Active, feedbackPanel.Active) = (true, false);
        thankyou.FadeIn();
        After(ThanksSeconds, CloseScene);
    }

    public void CloseScene() => CloseSelf();

    public static void ExitGame() => Engine.Current.Quit();

    private void Rating(int rateNum)
    {
        // Lights every star up to the rate: for 3, stars 1 to 3 are on, 4 and 5 off.
        foreach (var star in rateItem)
            star.RateActive(star.index <= rateNum);
        currentRate = rateNum;
        // A reset ends here, before any preference is written or panel changed.
        if (rateNum <= 0)
        {
            starLabel.Text = "";
            return;
        }

        if (rateNum >= 4)
        {
            Engine.Current.Preferences.SetInt(RatedKey, 1);
            After(StoreDelay, () =>
            {
                // The store opens 0.5 s after the click; in the exit variant the game quits 0.3 s
                // later, 0.8 s after the click.
                RateButton.OpenStore();
                if (isRatingExit)
                    After(QuitDelay, ExitGame);
                else
                    CloseScene();
            });
        }
        else if (isRatingExit)
        {
            // Only the heading changes here: the popup stays open, RatedKey is not written and the
            // star label keeps its text.
            lbTiles.Text = Text.Of("tks_rate_exit");
            return;
        }
        else
        {
            Engine.Current.Preferences.SetInt(RatedKey, 1);
            ShowFeedback();
        }

        starLabel.Text = Text.From(() => Engine.Current.Localization.Get("pu_rate_star") + " " + rateNum);
    }

    private void ShowFeedback()
    {
        ratePanel.FadeOut();
        feedbackPanel.Active = true;
        feedbackPanel.FadeIn();
    }

    private void OnFeedbackOptionChanged()
    {
        if (isProcessingShowHideButton)
            return;
        isProcessingShowHideButton = true;
        bool any = listRatingOption.Any(option => option.IsChecked());
        if (any)
        {
            btnSendRating.Active = true;
            btnSendRating.FadeIn();
        }
        else
        {
            btnSendRating.FadeOut();
        }

        After(Motion.Normal, () =>
        {
            // The ticks are counted again because changes during the fade were ignored. If an
            // option is ticked and then unticked before the fade ends, this hides the button.
            // Opacity returns to 1 in both cases, as fading out lowers it.
            bool shown = listRatingOption.Any(option => option.IsChecked());
            (btnSendRating.Active, btnSendRating.Opacity) = (shown, 1);
            isProcessingShowHideButton = false;
        });
    }
}
