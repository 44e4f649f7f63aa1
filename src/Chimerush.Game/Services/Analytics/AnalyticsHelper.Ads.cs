/*
 * Reports ad and promotion events by passing fixed names and a few parameters to Send. Two helpers
 * do more: SendForApp fills in a missing store id, and LogAdMilestone keeps a running count in
 * preferences and reports its first few values. Promotion events fall into three families by where
 * they appear, with the prefixes cross_rw, cross_exit and cross_result.
 */
namespace Chimerush.Game;

// Interstitials, rewarded videos and promotions.
public sealed partial class AnalyticsHelper
{
    /// <summary>
    /// The last count that is reported, itself included.
    /// </summary>
    private const int LastAdMilestone = 6;

    /// <summary>
    /// InterstitialBroker calls this before the provider opens anything, so the count covers
    /// requests, failed ones too. LogFullscreenAdShown follows only on a close.
    /// </summary>
    public void LogFullscreenAdTriggered()
    {
        Send("Fullscreen Ad Triggered", "FullscreenAdRequest");
        LogAdMilestone("Watched_FS_Number", "Watched_FS_");
    }

    public void LogFullscreenAdShown(string provider) => Send("Fullscreen Ad Shown", "FullscreenAdShown", ("provider", provider));

    public void LogRewardVideoWatched(string provider) => Send("Reward Video Watched", "RewardVideoWatched", ("provider", provider));

    /// <summary>Counts a watched video; only the first six are reported.</summary>
    public void Watched_RV_Number() => LogAdMilestone("Watched_RV_Number", "Watched_RV_");

    /// <summary>
    /// RewardVideoBroker passes a short fixed reason such as "No provider", "Another loading",
    /// "Cannot load" or "Time-out". Keep such reasons few and constant so that they can be grouped.
    /// </summary>
    public void LogRewardVideoFailed(string reason) => Send("Reward Video Failed", "RewardVideoFailed", ("reason", reason));

    /// <summary>
    /// The text is sent even when it is left empty, so the event has the same parameters at every
    /// place.
    /// </summary>
    public void LogRewardVideoButtonShown(string place, string text = "") =>
        Send("Reward Video Button Shown", "RewardVideoButtonShow", ("place", place), ("text", text));

    public void LogRewardVideoButtonClicked(string place, string text = "") =>
        Send("Reward Video Button Clicked", "RewardVideoButtonClicked", ("place", place), ("text", text));

    public void LogWatchVideoToContinueGame(string status) =>
        Send("Watch Video to continue game", "WatchVideoToContinueGame", ("status", status));

    public void LogCrossRequested() => Send("cross_rw_requested");

    public void LogCrossRewardFail(string? storeId) => SendForApp("cross_rw_fail", storeId);

    public void LogCrossRewardShow(string? storeId) => SendForApp("cross_rw_show", storeId);

    public void LogCrossRewardWatched(string? storeId) => SendForApp("cross_rw_watched", storeId);

    public void LogCrossRewardClicked(string? storeId) => SendForApp("cross_rw_clicked", storeId);

    public void LogCrossRewardInstall(string? storeId) => SendForApp("cross_rw_installed", storeId);

    public void LogCrossExitRequested() => Send("cross_exit_requested");

    public void LogCrossExitFail() => Send("cross_exit_fail");

    public void LogCrossExitShow(string? storeId) => SendForApp("cross_exit_show", storeId);

    public void LogCrossExitClick(string? storeId) => SendForApp("cross_exit_click", storeId);

    public void LogCrossExitInstall(string? storeId) => SendForApp("cross_exit_installed", storeId);

    public void LogCrossResultShow(string? storeId) => SendForApp("cross_result_show", storeId);

    public void LogCrossResultClicked(string? storeId) => SendForApp("cross_result_clicked", storeId);

    public void LogCrossResultInstall(string? storeId) => SendForApp("cross_result_installed", storeId);

    /// <summary>
    /// A null id is sent as the literal "unknow", as when RewardVideoBroker finds no promotion to
    /// show. An empty id is passed on unchanged.
    /// </summary>
    private void SendForApp(string name, string? storeId) => Send(name, ("ad_id", storeId ?? "unknow"));

    private void LogAdMilestone(string counter, string prefix)
    {
        var preferences = Engine.Current.Preferences;
        // A negative stored value counts as zero, and the addition stops at the largest int
        // instead of wrapping round.
        int count = Saturating.Add(Math.Max(0, preferences.GetInt(counter)), 1);
        preferences.SetInt(counter, count);
        // A stored 5 becomes 6 and sends the prefix with 6; the next call stores 7 and sends
        // nothing. The count is saved either way, so milestones are not repeated.
        if (count <= LastAdMilestone)
            ToBackend(prefix + count);
    }
}
