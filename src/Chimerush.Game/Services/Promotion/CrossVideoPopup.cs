/*
 * Runs one showing of a promoted app as a timed sequence. Enabling takes an entry from
 * CrossManager and either starts it through Init, when icon, image and video are all on disk, or
 * falls back to CrossFail. OnUpdate then advances the clock that reveals the name strip, the
 * install text and at last the big banner, which permits closing. Both paths end in Close, which
 * reports the stood-in video as watched, while the install reward is paid separately when the
 * player returns to the game.
 */
namespace Chimerush.Game;

/// <summary>
/// Shows a promoted app's video in place of a rewarded video that could not be had. Closing it counts as a watched video;
/// installing the app from it earns the app's own diamonds as well.
/// </summary>
public sealed partial class CrossVideoPopup : SceneController
{
    private CrossDataModel? crossData;
    private bool crossAvalible;
    /// <summary>
    /// Seconds into the video at which each step happens; Init replaces these three with the app's
    /// own values.
    /// </summary>
    private int timeShowVideo = 15;
    private int timeShowBottomBanner = 8;
    private int timeShowDecriptionInstall = 12;
    private float time;
    private bool isPlayingVideo, canClose, userClickAds, userGetReward, isClosed;

    public override bool IsOpaque => true;

    /// <summary>Whether the close button and the back key close the popup.</summary>
    public bool CanClose => canClose;

    public VideoPlayer Video => video;

    public override void OnEnableFS()
    {
        // Hidden here as well as in Init, since the failing path never reaches Init.
        bigBanner.Active = false;
        (crossAvalible, isClosed) = (false, false);
        crossData = CrossManager.Instance.GetCrossDataModel();
        if (crossData is not null && CrossMedia.Has(crossData, CrossMedium.Icon) && CrossMedia.Has(crossData, CrossMedium.Image)
            && CrossMedia.Has(crossData, CrossMedium.Video))
        {
            crossAvalible = true;
            Init(crossData);
        }
        else
        {
            CrossFail();
        }
    }

    /// <summary>
    /// Ends a showing that has no complete app: it asks for the cross data again and leaves a
    /// message box whose button runs Close, so the player is still paid. The close button is
    /// hidden, but the back key works.
    /// </summary>
    public void CrossFail()
    {
        AnalyticsHelper.Instance.LogCrossRewardFail(string.IsNullOrEmpty(crossData?.storeID) ? null : crossData.storeID);
        SceneManager.Instance.SetLoadingVisible(false);
        GameManager.Instance.LoadCrossData();
        (canClose, btnClose.Active) = (true, false);
        SceneManager.Instance.OpenPopup(Scenes.MessageBoxPopup,
            new MessageBoxDataModel(Text.Of("pu_rewardloadfailed_title"), Text.Of("pu_rewardloadfailed_btn_ok"), Close));
    }

    public void ShowVideo()
    {
        if (crossData is null || !CrossMedia.Has(crossData, CrossMedium.Video))
            return;
        video.Play(crossData.pathVideo);
        isPlayingVideo = true;
        AnalyticsHelper.Instance.LogCrossRewardShow(crossData.storeID);
    }

    /// <summary>
    /// Replaces the video with the still image and, for the first time in a normal showing, lets
    /// the player close the popup.
    /// </summary>
    public void ShowBigBanner()
    {
        canvas.Active = false;
        video.Stop();
        (bigBanner.Active, btnClose.Active, canClose) = (true, true, true);
        AnalyticsHelper.Instance.LogCrossRewardWatched(crossData?.storeID);
    }

    /// <summary>The install button: opens the app's store page and remembers that its install is owed a reward.</summary>
    public void ClickVideoAds()
    {
        if (!crossAvalible || crossData is null)
            return;
        // Marks the click before leaving the game, so that the return can tell an install made
        // from here.
        userClickAds = true;
        Engine.Current.OpenUrl(crossData.urlDownload);
        CrossManager.Instance.AddCrossToCheckReward(crossData.packageName);
        AnalyticsHelper.Instance.LogCrossRewardClicked(crossData.storeID);
    }

    /// <summary>Closes the popup and has the video it stood in for paid; only once per showing.</summary>
    public void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        video.Stop();
        CloseSelf();
        // Set ahead of the call below, which reports the video as watched.
        AdHelper.Instance.openingRewardVideo = true;
        AdHelper.Instance.OnRewardVideoWatched();
    }

    public override void OnKeyBack()
    {
        if (canClose)
            Close();
    }

    protected override void OnUpdate()
    {
        if (!isPlayingVideo)
            return;
        // The steps are judged by the time before this frame is added. With 8, 12 and 15 seconds,
        // the name strip comes just after 8, the install text after 12, and the banner after 15,
        // which also stops this clock.
        float t = time;
        if (t > timeShowVideo)
        {
            isPlayingVideo = false;
            ShowBigBanner();
        }

        if (t > timeShowBottomBanner && !bottomBanner.Active)
            bottomBanner.Active = true;
        if (t > timeShowDecriptionInstall && !objDecriptionInstall.Active)
            (objDecription.Active, objDecriptionInstall.Active) = (false, true);
        time += Time.Delta;
        // A video time of zero would divide by zero, so the bar is shown full; otherwise 7.5 of 15
        // seconds gives 0.5.
        slider.Value = timeShowVideo > 0 ? Math.Min(time / timeShowVideo, 1) : 1;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Runs on the return to the game, and needs a click in this showing. userGetReward keeps
        // further returns from paying the diamonds twice.
        if (paused || !userClickAds || userGetReward || crossData is null)
            return;
        if (!FireBaseMessInit.Instance.CheckAppInstallation(crossData.packageName))
            return;
        ProfileHelper.Instance.AddDiamonds(crossData.RubyReward);
        userGetReward = true;
        (panelRewarded.Active, panelInstall.Active) = (true, false);
        CrossManager.Instance.AddPackageInstalled(crossData.packageName);
        AnalyticsHelper.Instance.LogCrossRewardInstall(crossData.packageName);
    }

    /// <summary>
    /// Resets whatever an earlier showing left behind before the app's data goes in. ShowVideo must
    /// come last, because it sets isPlayingVideo, which the reset clears.
    /// </summary>
    private void Init(CrossDataModel app)
    {
        (canvas.Active, bottomSlider.Active, panelInstall.Active, objDecription.Active) = (true, true, true, true);
        (btnClose.Active, bigBanner.Active, bottomBanner.Active, panelRewarded.Active, objDecriptionInstall.Active) = (false, false, false, false, false);
        slider.Value = 0;
        time = 0;
        (isPlayingVideo, canClose, userClickAds, userGetReward) = (false, false, false, false);
        (timeShowDecriptionInstall, timeShowVideo, timeShowBottomBanner) = (app.timeShowCrossMessage, app.timePlayVideo, app.timeShowPopup);

        // Outside text is shown as it stands, never read as markup.
        lbGameNameBottom.Text = lbGameNameDownload.Text = app.gameName;
        lbShortDescription.Text = app.shortDescription;
        lbRubyBannerReward.Text = Text.Number(app.RubyReward);
        lbRubyButtonReward.Text = "+" + app.RubyReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var icon = CrossManager.LoadSprite(app.pathIcon);
        // An icon that fails to load leaves the drawings as they were.
        if (icon is not null)
            spr2DIconBottom.Drawing = spr2DIconDownload.Drawing = icon;
        if (CrossManager.LoadSprite(app.pathImage) is { } image)
            spr2DBigBanner.Drawing = image;
        ShowVideo();
    }
}
