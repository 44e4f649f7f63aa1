/*
 * Takes a rating in two steps within one popup. The stars report their index to Rating, which
 * keeps the current rate and redraws them; submitting either closes the popup or fades over to the
 * panel that leads to the store. Each enabling starts again with no stars and the first panel.
 */
namespace Chimerush.Game;

/// <summary>The result screen's rating: one to five stars are submitted; five offer the store page.</summary>
public sealed class RatePopupNew : SceneController
{
    private readonly List<RateItemView> rateItem = [.. Enumerable.Range(0, 5).Select(_ => new RateItemView())];
    private readonly Widget ratePanel, feedbackPanel;
    private readonly TextButton submitButton;
    private readonly Label gotoStoreText;

    public RatePopupNew()
    {
        Add(new PopupPanel(Text.Of("pu_rate_title"), Close,
            ratePanel = Column(gap: Space.Large,
                Message(Text.Of("pu_rate_subtitle")),
                Row(gap: Space.Small, [.. rateItem]).Justified(),
                submitButton = Button(Text.Of("pu_rate_submit"), SubmitRating, Style.Primary).Named("submit-rating")),
            feedbackPanel = Column(gap: Space.Large,
                gotoStoreText = Message(""),
                Button(Text.Of("pu_rate_gotostore"), GotoStore, Style.Primary).Named("goto-store")).Hidden()));
        for (int i = 0; i < rateItem.Count; i++)
        {
            // Counted from 1, so that an index equals the rating its star stands for.
            rateItem[i].SetIndex(i + 1);
            rateItem[i].onStarClick = OnStarClick;
        }
    }

    public int currentRate { get; private set; }

    public bool IsStoreOffered => feedbackPanel.Active;

    public override void OnEnableFS()
    {
        gotoStoreText.Text = Text.Of("344");
        // Zero matches no star, which unlights all five and hides the submit button.
        Rating(0);
        (ratePanel.Opacity, feedbackPanel.Opacity) = (1, 0);
        (ratePanel.Active, feedbackPanel.Active) = (true, false);
    }

    public void OnStarClick(int index) => Rating(index);

    public void SubmitRating()
    {
        AnalyticsHelper.Instance.LogSubmitRating(currentRate);
        // A rating of 4 is logged and closes the popup; 5 goes on to the store panel.
        if (currentRate < 5)
        {
            Close();
            return;
        }

        ratePanel.FadeOut();
        feedbackPanel.FadeIn();
    }

    public void GotoStore()
    {
        AnalyticsHelper.Instance.LogGotoStoreRating(currentRate);
        RateButton.OpenStore();
        Close();
    }

    public void Close() => CloseSelf();

    private void Rating(int rateNum)
    {
        // A rating of 3 lights stars 1 to 3 and dims 4 and 5.
        foreach (var star in rateItem)
            star.RateActive(star.index <= rateNum);
        currentRate = rateNum;
        // Without a star there is no button to press, so a rating submitted through it is from 1
        // to 5.
        submitButton.Active = rateNum > 0;
    }
}
