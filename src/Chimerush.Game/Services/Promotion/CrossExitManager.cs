/*
 * Builds a column of two slots and fills them from the promotion rotation each time Show runs.
 * Show hides the column when the login day is too early or no app is left; otherwise a start index
 * kept in the preferences picks the apps. A click opens the store link and marks the slot, and the
 * resume after a pause checks the marked slots and pays. The slots hold the click and payment
 * state, so a new Show forgets both.
 */
namespace Chimerush.Game;

/// <summary>
/// The exit confirmation's promoted apps: one or two slots with their banners, each paying its diamonds once when the
/// clicked app is found installed on return. Consecutive showings move on to the next pair.
/// </summary>
public sealed class CrossExitManager : Column
{
    public const string indexCross = "IndexCross";

    private readonly Slot slot1 = new(1), slot2 = new(2);

    public CrossExitManager() : base(Space.Medium, [])
    {
        Add(slot1);
        Add(slot2);
        slot1.Clicked = CrossExitClick1;
        slot2.Clicked = CrossExitClick2;
    }

    public int index { get; private set; }

    public List<CrossDataModel> listCross { get; private set; } = [];

    public CrossDataModel? crossData1 => slot1.App;

    public CrossDataModel? crossData2 => slot2.App;

    /// <summary>The rotation's apps, each package once.</summary>
    public static List<CrossDataModel> ParseListCross()
    {
        // A separate list, so that removing an installed app from the rotation leaves this
        // showing's apps and index as they are.
        var list = new List<CrossDataModel>(50);
        list.AddRange(CrossManager.Instance.listCross.DistinctBy(app => app.packageName));
        return list;
    }

    /// <summary>Fills the slots for this showing of the exit confirmation.</summary>
    public void Show()
    {
        AnalyticsHelper.Instance.LogCrossExitRequested();
        // Emptied before the early return below, so that a hidden column keeps no app that a later
        // resume could still pay for.
        slot1.Reset(null);
        slot2.Reset(null);
        listCross = ParseListCross();
        var preferences = Engine.Current.Preferences;
        if (preferences.GetInt(DailyRewardManager.DayUserLogin) < FireBaseMessInit.Instance.dayShowCrossExit || listCross.Count == 0)
        {
            Active = false;
            AnalyticsHelper.Instance.LogCrossExitFail();
            return;
        }

        Active = true;
        int start = preferences.GetInt(indexCross);
        // The list can shrink between showings: a saved 4 with three apps left starts again at 0.
        index = start >= 0 && start < listCross.Count ? start : 0;
        // Saves the start of the next showing, one further and wrapping: three apps are shown as 0
        // and 1, then 1 and 2, then 2 and 0.
        preferences.SetInt(indexCross, index + 1 >= listCross.Count ? 0 : index + 1);
        slot1.Reset(listCross[index]);
        // A single app would wrap round to itself, so the second slot then stays empty and hidden.
        if (listCross.Count > 1)
            slot2.Reset(listCross[(index + 1) % listCross.Count]);
        foreach (var app in new[] { crossData1, crossData2 })
        {
            if (!string.IsNullOrEmpty(app?.storeID))
                AnalyticsHelper.Instance.LogCrossExitShow(app.storeID);
        }
    }

    public void CrossExitClick1() => slot1.Click();

    public void CrossExitClick2() => slot2.Click();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            return;
        slot1.PayIfInstalled();
        slot2.PayIfInstalled();
    }

    private sealed class Slot : Button
    {
        private readonly Picture imgBanner;
        private readonly Label lbRubyReward, lbGameName;
        private readonly Widget panelInstall, panelReward;
        /// <summary>
        /// Payment needs the first flag set and the second clear; only Reset clears them.
        /// </summary>
        private bool userClickAds, userGetReward;

        public Slot(int number)
        {
            (Name, Surface, Clips) = ($"cross-exit-{number}", new Surface(Palette.Night), true);
            Add(Row(gap: Space.Medium,
                Stack(imgBanner = Picture(null, PictureFit.Cover)).Sized(260, 120).With(b => b.Clips = true),
                lbGameName = Label(Style.Strong).Growing(),
                Stack(
                    panelInstall = Row(gap: Space.Tiny, Icon(Art.Diamond, 44), lbRubyReward = Label(Style.Figure)),
                    panelReward = Icon(Art.Check, 56, Palette.Green).Hidden())).Padded(Space.Small, Space.Small));
        }

        public CrossDataModel? App { get; private set; }

        public void Reset(CrossDataModel? app)
        {
            (App, userClickAds, userGetReward, Active) = (app, false, false, app is not null);
            (panelInstall.Active, panelReward.Active) = (true, false);
            if (app is null)
                return;
            lbRubyReward.Text = "+" + app.RubyReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
            lbGameName.Text = app.gameName;
            imgBanner.Drawing = CrossManager.LoadSprite(app.pathBannerExit);
        }

        public void Click()
        {
            if (App is null)
                return;
            userClickAds = true;
            Engine.Current.OpenUrl(App.urlDownload);
            // Kept in the preferences, so CrossManager.CheckCrossNotReward can still pay when this
            // slot's click mark is gone.
            CrossManager.Instance.AddCrossToCheckReward(App.packageName);
            AnalyticsHelper.Instance.LogCrossExitClick(App.storeID);
        }

        public void PayIfInstalled()
        {
            // Runs on every resume, so a click whose app is not yet installed stays open for a
            // later one.
            if (App is null || !userClickAds || userGetReward || !FireBaseMessInit.Instance.CheckAppInstallation(App.packageName))
                return;
            ProfileHelper.Instance.AddDiamonds(App.RubyReward);
            (panelReward.Active, panelInstall.Active, userGetReward) = (true, false, true);
            // Also deletes the saved claim, which would otherwise let CheckCrossNotReward pay for
            // the same app again.
            CrossManager.Instance.AddPackageInstalled(App.packageName);
            AnalyticsHelper.Instance.LogCrossExitInstall(App.packageName);
        }
    }
}
