namespace Chimerush.Game;

/// <summary>
/// One cell of a style chooser: a picture and a single button, to select, to buy for diamonds, to watch a video, or to say
/// the level at which it unlocks. Its locks are its settings; what it stands for is the subclass's.
/// </summary>
public abstract partial class StyleCell : Button
{
    private const string PlaceOfVideo = "MainGame";

    /// <summary>The user level that unlocks it; 0 for none.</summary>
    public int levelLock;

    /// <summary>Its price in diamonds; 0 for none.</summary>
    public int rubyLock;

    /// <summary>Unlocked by a rewarded video.</summary>
    public bool adsBlock;

    /// <summary>The cell is the one in the middle.</summary>
    public bool isCenter;

    /// <summary>Finished centrings of the list that this cell has seen.</summary>
    public int timeCenter;

    protected bool isUnlocked;

    // A video's unlock, which lasts as long as the cell does, however often it is hidden and shown again.
    private bool isUnlockedByVideo;

    protected StyleCell(StyleCarousel chooser, StyleLock locks, Drawing? picture, Vector2 pictureSize)
    {
        (Chooser, levelLock, rubyLock, adsBlock) = (chooser, locks.Level, locks.Diamonds, locks.ByVideo);
        Clicked = Click;
        Build(picture, pictureSize);
    }

    public StyleCarousel Chooser { get; }

    public bool IsUnlocked => isUnlocked;

    /// <summary>The cell's index in its list.</summary>
    public int Slot { get; internal set; }

    /// <summary>What "Static.rewardType" calls this kind of style.</summary>
    protected abstract string RewardKind { get; }

    /// <summary>The item that a level-up reward names.</summary>
    protected abstract string RewardID { get; }

    /// <summary>The preference that is 1 once the style is the player's for good.</summary>
    protected abstract string UnlockKey { get; }

    /// <summary>Whether the stored choice is this cell's.</summary>
    public abstract bool IsChosen { get; }

    /// <summary>Whether the player owns the style by what is stored.</summary>
    protected virtual bool IsStoredUnlocked => Engine.Current.Preferences.GetInt(UnlockKey) == 1;

    private static Preferences Preferences => Engine.Current.Preferences;

    /// <summary>Reads the locks and the choice from what is stored, and draws the cell to match.</summary>
    public void SetUp()
    {
        if (levelLock == 0 && rubyLock == 0 && !adsBlock)
            Preferences.SetInt(UnlockKey, 1);
        isUnlocked = IsStoredUnlocked || isUnlockedByVideo;
        timeCenter = 0;
        ResetUI();
        ShowChosen(IsChosen);
    }

    /// <summary>Takes in what has been stored since the set-up, keeping a style that a video lends for the cell's life.</summary>
    public void Recheck()
    {
        isUnlocked |= IsStoredUnlocked;
        ResetUI();
        ShowChosen(IsChosen);
    }

    /// <summary>Handles a tap on the cell or its button. Taps wait while a tap before is being handled.</summary>
    public void Click()
    {
        if (Chooser.centering)
            return;
        Chooser.centering = true;
        bool wasCentred = Chooser.CenterIndex == Slot && !Chooser.IsMoving;
        if (!wasCentred)
            Chooser.CenterOn(Slot);

        if (btnSelect.Active && !IsChosen)
            TrySelectedInstrument();
        else if (btnLevel.Active)
        {
            // Nothing to do but wait for the level.
        }
        else if (btnRuby.Active && wasCentred)
            TryToBuyInstrument();
        else if (btnAds.Active && wasCentred)
            TryWatchAds();

        // A tap that moved nothing gets no centring to clear the way for the next, whatever became of a purchase or a video.
        if (wasCentred)
            Chooser.centering = false;
    }

    /// <summary>Makes the style the player's choice.</summary>
    public void TrySelectedInstrument()
    {
        isUnlocked = true;
        ResetUI();
        Chooser.ReSelectItem(this);
        Choose();
        Chooser.ShowLabel();
    }

    /// <summary>Unlocks the style for good for its price, and selects it. Too few diamonds buy nothing.</summary>
    public void TryToBuyInstrument()
    {
        if (!StylePrice.TryPay(rubyLock))
            return;
        Preferences.SetInt(UnlockKey, 1);
        OnBought();
        TrySelectedInstrument();
    }

    /// <summary>
    /// Unlocks the style once a video has been watched, and selects it. Nothing stores the unlock: it lasts as long as the cell
    /// lives, unless the subclass keeps it longer.
    /// </summary>
    public void TryWatchAds()
    {
        AnalyticsHelper.Instance.LogRewardVideoButtonClicked(PlaceOfVideo, "");
        AdHelper.Instance.ShowRewardVideo(RewardType.Custom, () =>
        {
            if (!IsShown)
                return;
            isUnlockedByVideo = true;
            OnWatched();
            TrySelectedInstrument();
        });
    }

    /// <summary>Called for every cell when a centring of the list has finished.</summary>
    public abstract void OnFinishCenter(int centred);

    /// <summary>Stores the choice and puts it to use.</summary>
    protected abstract void Choose();

    protected virtual void OnBought() { }

    /// <summary>Called when a video has unlocked the style, before it is selected.</summary>
    protected virtual void OnWatched() { }

    /// <summary>Shows the one button that the locks call for.</summary>
    protected void ResetUI()
    {
        int level = ProfileHelper.Instance.GetUserLevel();
        if (!isUnlocked && levelLock > 0 && level >= levelLock)
        {
            Preferences.SetInt(UnlockKey, 1);
            isUnlocked = true;
        }

        bool byLevel = !isUnlocked && levelLock > 0;
        (btnSelect.Active, btnLevel.Active) = (isUnlocked, byLevel);
        btnRuby.Active = !isUnlocked && !byLevel && rubyLock > 0;
        btnAds.Active = !isUnlocked && !byLevel && rubyLock <= 0 && adsBlock;
        if (byLevel && levelLock == level + 1)
            (Static.rewardLevelUp, Static.itemRewardID, Static.rewardType) = (true, RewardID, RewardKind);
    }
}
