/*
 * Guards interstitials by gameplay state, a one-time skip, the caller's permission and a growing
 * interval, then starts the first provider. A failure moves on to the next provider; a close, or
 * running out of providers, ends in Finish, which runs the waiting callback. The number of
 * triggered ads is kept in preferences and lengthens the interval, while the time of the last
 * close lives only in this object.
 */
namespace Chimerush.Game;

/// <summary>Decides whether an interstitial is due, and takes it through the providers.</summary>
internal sealed class InterstitialBroker
{
    private const string CountKey = "countAdsInterstitial";
    private const double DefaultInterval = 60;

    /// <summary>
    /// The value of Time.Real at the last close. Failures leave it alone, so an ad that never
    /// opened does not restart the wait.
    /// </summary>
    private double interstitialShownTime;
    private Action? onInterstitalFinished;

    public ProviderLine Providers { get; } = new();

    /// <summary>
    /// Used up by the next TryShow that gets past the gameplay check, even if that call was not
    /// allowed to show an ad anyway.
    /// </summary>
    public bool SkipsNext { get; set; }

    /// <returns>False when no ad is shown; <paramref name="finished"/> is then left to the caller.</returns>
    public bool TryShow(bool isAllowed, Action? finished)
    {
        if (!AdHelper.CanShowInterstitial)
        {
            Log.Info("Ads - Avoid showing ad in gameplay");
            return false;
        }

        if (SkipsNext)
        {
            SkipsNext = false;
            return LeaveToPromotion("Ads - Skip interstitial");
        }

        // Unlike the refusals around it, this one leaves the promotion flag untouched.
        if (!isAllowed)
            return false;
        // With an interval of 60 and a close at 100, a call at 130 is refused with 30 left; a call
        // at 160 passes, as zero is not above zero.
        if (Interval() - (Time.Real - interstitialShownTime) is > 0 and var remaining)
            return LeaveToPromotion(FormattableString.Invariant($"Ads - Intersitial should wait for {remaining:0.#}s more"));
        if (Providers.First() is not { } provider)
            return LeaveToPromotion("Ads - There is no interstitial provider");

        Log.Info($"Ads - Show Interstitial from {provider.Name}");
        AnalyticsHelper.Instance.LogFullscreenAdTriggered();
        // Counted before the provider answers, so an ad that then fails also lengthens later
        // intervals. A negative stored count is treated as zero.
        Engine.Current.Preferences.SetInt(CountKey, Saturating.Add(Math.Max(0, Engine.Current.Preferences.GetInt(CountKey)), 1));
        // Stored before the provider is started, so that a callback raised during that call finds
        // it. Adding rather than assigning keeps a callback that is still waiting.
        onInterstitalFinished += finished;
        provider.ShowInterstitial();
        return true;
    }

    /// <summary>
    /// Passes over every check and neither counts the ad nor takes a callback. Its close still
    /// restarts the interval.
    /// </summary>
    public void ShowAtOnce()
    {
        if (Providers.First() is { } provider)
            provider.ShowInterstitial();
        else
            Log.Info("Ads - There is no interstitial provider");
    }

    public void OnInterstitialClosed()
    {
        Log.Info("Ads - Interstitial closed");
        interstitialShownTime = Time.Real;
        if (Providers.Current is { } provider)
        {
            AnalyticsHelper.Instance.LogFullscreenAdShown(provider.Name);
            FireBaseMessInit.Instance.SetPropertyWithSave("Ads", 1, "PropertyAds");
            FireBaseMessInit.Instance.SetPropertyWithSave("FAd", 1, "PropertyAds2");
        }

        Finish();
    }

    /// <summary>
    /// The callback runs even when all providers fail, so a caller that got true from TryShow can
    /// go on without an ad.
    /// </summary>
    public void OnInterstitialFailed()
    {
        Log.Info($"Ads - Cannot open interstitial from {Providers.Current?.Name}");
        if (Providers.Next() is { } provider)
        {
            Log.Info($"Ads - Try to open interstitial from {provider.Name}");
            provider.ShowInterstitial();
        }
        else
        {
            Log.Info("Ads - Opening interstitial completely failed");
            Finish();
        }
    }

    // With no ad before it, the result screen may show a promotion.
    private static bool LeaveToPromotion(string reason)
    {
        Log.Info(reason);
        Static.canShowCrossResult = true;
        return false;
    }

    /// <summary>The seconds between two interstitials, which grow with each one that has been triggered.</summary>
    private static double Interval()
    {
        var config = OnlineSdks.Current.Backend.Config;
        // Values are read in turn, so one that cannot be parsed keeps its default, as do those
        // after it, while those already read stay in force.
        var (start, step, longest) = (DefaultInterval, 0.0, DefaultInterval);
        try
        {
            start = config.GetNumber("fs_interval", start);
            step = config.GetNumber("fs_interval_step", step);
            longest = config.GetNumber("fs_interval_max", longest);
        }
        catch (FormatException failure)
        {
            Log.Error($"Ads - {failure.Message}");
        }

        // With a start of 60, a step of 10 and a maximum of 90, two triggered ads give 80 and four
        // give 90. The maximum also caps the start.
        return Math.Min(longest, start + step * Math.Max(0, Engine.Current.Preferences.GetInt(CountKey)));
    }

    /// <summary>
    /// The field is cleared before the callback runs, so a callback that asks for another ad can
    /// store its own without losing it or being run again.
    /// </summary>
    private void Finish()
    {
        (var finished, onInterstitalFinished) = (onInterstitalFinished, null);
        Log.Guard(finished, Helpers.Callback);
    }
}
