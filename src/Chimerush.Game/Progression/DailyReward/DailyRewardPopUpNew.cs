namespace Chimerush.Game;

/// <summary>
/// The prize wheel, where the daily login prize is claimed: on a claimable day it spins by itself. The prize can be taken, doubled by a
/// video or left; after the day's spin a few more can be had for videos. A prize is paid once, and one drawn but not yet taken
/// when the game ends is paid at its next start.
/// </summary>
public sealed partial class DailyRewardPopUpNew : SceneController
{
    /// <summary>The spins by video still open.</summary>
    public const string FreeSpinsKey = "numberOfReciveFree";

    /// <summary>The diamonds of a prize drawn and not yet taken or left.</summary>
    public const string PendingPrizeKey = "Daily prize pending";

    private const int VideoSpinsPerDay = 3;
    private const double LampSeconds = 0.5;
    private const double CloseDelay = 1;
    private const string Place = nameof(Scenes.DailyRewardPopUpNew);

    private bool canClose = true;
    private bool canRecive = true;
    private bool started;
    private int result;
    private int diamondReward;

    /// <summary>The slot of the prize drawn last; its highlight is the last lit.</summary>
    public int Result => result;

    private static DailyRewardManager Daily => DailyRewardManager.Instance;

    private static Preferences Preferences => Engine.Current.Preferences;

    private static int FreeSpins => Math.Clamp(Preferences.GetInt(FreeSpinsKey), 0, VideoSpinsPerDay);

    /// <summary>Pays a prize that the wheel drew but that was neither taken nor left, as when the game ended over it.</summary>
    public static void PayPendingPrize()
    {
        int pending = Preferences.GetInt(PendingPrizeKey);
        if (pending <= 0)
            return;
        Preferences.DeleteKey(PendingPrizeKey);
        Preferences.Save();
        ProfileHelper.Instance.AddDiamonds(pending);
    }

    public override void OnEnableFS()
    {
        (ObjResultDiamondSong.Active, spinning.Active) = (false, false);
        (canClose, canRecive) = (true, true);
        wheel.DisableAllEffect();
        if (Daily.Claimable)
            Preferences.SetInt(FreeSpinsKey, VideoSpinsPerDay);
        lbNumberFreeAds.Text = Text.Of("wheel_spins_left", FreeSpins);
        ShowSpinControls();
        btnClaimedToday.Active = false;
        PlayAnimationDot1();
        if (!started && Daily.Claimable)
            OnReciveClicked();
        started = true;
    }

    public override void OnKeyBack() => Close();

    public void OnReciveClicked()
    {
        if (!canRecive)
            return;
        Spin();
        Daily.ClaimToday();
    }

    public void OnReciveByAdsClicked()
    {
        if (!canRecive)
            return;
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(Place, "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            Preferences.SetInt(FreeSpinsKey, FreeSpins - 1);
            Spin();
            lbNumberFreeAds.Text = Text.Of("wheel_spins_left", FreeSpins);
        });
    }

    /// <summary>Takes the prize shown.</summary>
    public void RewardDiamon()
    {
        if (TakePrize() is { } prize)
        {
            ForceClosePopup();
            ProfileHelper.Instance.AddDiamonds(prize);
        }
    }

    /// <summary>Takes twice the prize shown, after a video.</summary>
    public void RewardDiamondX2()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked("DailyRewardPopupNew", "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            if (TakePrize() is not { } prize)
                return;
            ForceClosePopup();
            ProfileHelper.Instance.AddDiamonds(2 * prize);
        });
    }

    /// <summary>Leaves the prize panel without the prize.</summary>
    public void OnPlayAnimationClaimClicked()
    {
        if (TakePrize() is null)
            return;
        HidePrize();
        ShowSpinControls();
        if (!Daily.Claimable && FreeSpins <= 0)
        {
            btnClaimedToday.Active = true;
            After(CloseDelay, Close).As(nameof(Close));
        }
    }

    public void Close()
    {
        if (!canClose)
            return;
        canClose = false;
        SceneManager.Instance.CloseScene();
        CrossManager.Instance.CheckCrossNotReward();
    }

    private void Spin()
    {
        (canClose, canRecive) = (false, false);
        spr2dShine.Opacity = 0;
        StopAll();
        PlayAnimationDot1();
        Run(GetResultAndPlayEffect()).As(nameof(GetResultAndPlayEffect));
        (btnClaim.Active, btnClaimByAds.Active, btnClose.Active) = (false, false, false);
        spinning.FadeIn();
    }

    private IEnumerator<Wait> GetResultAndPlayEffect()
    {
        result = WheelPrizes.Draw(Engine.Current.Random);
        Preferences.SetInt(PendingPrizeKey, WheelPrizes.Diamonds[result]);
        Preferences.Save();
        wheel.DisableAllEffect();
        for (int step = 0; step < WheelPrizes.StepCount; step++)
        {
            audioPlayAnim.Play(Sounds.WheelTick);
            wheel.Light(WheelPrizes.LitAt(result, step));
            yield return Wait.Seconds(WheelPrizes.StepSeconds(step));
        }

        yield return Wait.Frame;
        spinning.Active = false;
        OnRecive();
        btnClaim.Active = Daily.Claimable;
    }

    private void OnRecive()
    {
        diamondReward = WheelPrizes.Diamonds[result];
        lbValue.Text = WheelPrizes.Label(result);
        btnCanClaim.Caption.Text = Text.Of("wheel_take", diamondReward);
        btnCanClaimX2.Caption.Text = Text.Of("wheel_double", 2 * diamondReward);
        GameManager.Instance.updateSongCanBuy();
        audioPlayAnim.Play(Sounds.Prize);
        ObjResultDiamondSong.FadeIn();
        ObjResultDiamondSong.Pop(from: 0.8f);
    }

    // The prize leaves the wheel once, whichever way.
    private int? TakePrize()
    {
        if (diamondReward <= 0)
            return null;
        int prize = diamondReward;
        diamondReward = 0;
        Preferences.DeleteKey(PendingPrizeKey);
        Preferences.Save();
        return prize;
    }

    private void ForceClosePopup()
    {
        HidePrize();
        After(CloseDelay, Close).As(nameof(Close));
    }

    private void HidePrize()
    {
        ObjResultDiamondSong.FadeOut();
        (canClose, canRecive) = (true, true);
        wheel.DisableAllEffect();
        spr2dShine.FadeTo(1);
    }

    // The day's spin while it is claimable; else video spins while any are left, and a way out.
    private void ShowSpinControls()
    {
        btnClaim.Active = Daily.Claimable;
        btnClaimByAds.Active = !Daily.Claimable && FreeSpins > 0;
        btnClose.Active = !Daily.Claimable;
    }

    private void PlayAnimationDot1()
    {
        wheel.Blink(firstIsDim: true);
        After(LampSeconds, PlayAnimationDot2).As("lamps");
    }

    private void PlayAnimationDot2()
    {
        wheel.Blink(firstIsDim: false);
        After(LampSeconds, PlayAnimationDot1).As("lamps");
    }
}
