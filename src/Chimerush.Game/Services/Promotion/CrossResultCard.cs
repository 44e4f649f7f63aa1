/*
 * Offers a promoted app on the result screen and follows it from showing to install.
 * TryShowCrossResult picks an entry from CrossManager and starts its video, a tap opens the store
 * page and marks the click, and the return to the game checks whether the app is now installed.
 * The entry and the click mark are shared by these steps, and the card stays inactive until an
 * entry is found.
 */
namespace Chimerush.Game;

/// <summary>The result screen's promoted app: its short video, name and line, opening its store page when tapped.</summary>
public sealed class CrossResultCard : Button
{
    private const string FallbackName = "New Game";

    private readonly VideoPlayer crossVideo;
    private readonly Label lbCrossGameName, lbCrossDescription;
    private CrossDataModel? crossData;
    private bool userClickAds;

    public CrossResultCard()
    {
        (Name, Clicked, Surface) = ("cross-result", ResultCrossClick, new Surface(Palette.Card));
        Add(Row(gap: Space.Medium,
            crossVideo = new VideoPlayer().Sized(300, 169),
            Column(gap: Space.Tiny,
                lbCrossGameName = Label(Style.Strong),
                lbCrossDescription = Label(Style.Caption with { MaxLines = 2 })).Growing()).Padded(Space.Medium, Space.Medium));
        Active = false;
    }

    /// <summary>Shows the next app that has a result video, when the player's login days allow it.</summary>
    public void TryShowCrossResult()
    {
        if (Engine.Current.Preferences.GetInt(DailyRewardManager.DayUserLogin) < FireBaseMessInit.Instance.dayShowCrossResult)
            return;
        var cross = CrossManager.Instance;
        CrossDataModel? entry = null;
        // Each call may hand out another entry, so the list's length bounds the search: with 3
        // apps it asks at most 3 times, with an empty list still once. A null entry ends it early.
        for (int tries = Math.Max(cross.listCross.Count, 1); tries > 0; tries--)
        {
            entry = cross.GetCrossDataModel();
            if (entry is null || entry.pathVideoResult.Length > 0)
                break;
        }

        // The loop can run out on an entry without a result video, and a path can outlive its
        // file, so both are checked before the card is touched.
        if (entry is null || !CrossMedia.Has(entry, CrossMedium.ResultVideo))
            return;
        (crossData, userClickAds, Active) = (entry, false, true);
        crossVideo.Play(entry.pathVideoResult);
        lbCrossDescription.Text = entry.resultDescription.Length > 0 ? entry.resultDescription : Text.Of("cross_video_install_text");
        lbCrossGameName.Text = entry.gameName.Length > 0 ? entry.gameName : FallbackName;
        AnalyticsHelper.Instance.LogCrossResultShow(entry.storeID);
    }

    public void Hide()
    {
        crossVideo.Stop();
        Active = false;
    }

    public void ResultCrossClick()
    {
        if (crossData is null || crossData.urlDownload.Length == 0)
            return;
        // Set before the store page opens, because the pause callback relies on it when the player
        // comes back.
        userClickAds = true;
        Engine.Current.OpenUrl(crossData.urlDownload);
        CrossManager.Instance.AddCrossToCheckReward(crossData.packageName);
        AnalyticsHelper.Instance.LogCrossResultClicked(crossData.storeID);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !userClickAds || crossData is null || !FireBaseMessInit.Instance.CheckAppInstallation(crossData.packageName))
            return;
        // Cleared so that one click reports one install; later returns to the game stop at the
        // check above.
        userClickAds = false;
        CrossManager.Instance.AddPackageInstalled(crossData.packageName);
        AnalyticsHelper.Instance.LogCrossResultInstall(crossData.storeID);
    }
}
