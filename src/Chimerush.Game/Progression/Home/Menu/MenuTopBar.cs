/*
 * Lays out the level bar, three counters and the settings button, and feeds them from the profile.
 * RefreshUserView reads everything at once, while messages from the bus update single figures in
 * between. The handlers are subscribed in OnEnable and removed in OnDisable, so a bar that was
 * hidden catches up through the refresh that OnEnable asks for. UpdateSliderStar also writes the
 * next unlock to Static, where other code can read it.
 */
namespace Chimerush.Game;

/// <summary>The player's level, lives, diamonds and stars, kept up to date while shown.</summary>
public sealed class MenuTopBar : Row
{
    public static readonly SKColor Plate = Palette.Card.Mix(Palette.Raised, 0.5f);

    private const int minMetricLife = 3;
    private const int minMetricDiamonds = 3;

    /// <summary>
    /// Held in one array so that OnDisable hands back the very delegates that OnEnable subscribed;
    /// a lambda written out a second time would be a different one.
    /// </summary>
    private readonly (MessageBusType Type, Action<Message> Handler)[] subscriptions;
    private readonly MenuCounter lbLife, lbDiamond, lbStar;
    private readonly Label lbLifeCountdown;
    private readonly ProgressBar sliderStar;
    private readonly LevelBarInMenu levelBar;

    public MenuTopBar() : base(Space.Small)
    {
        (Height, Padding) = (MainMenuController.TopBarHeight, new Insets(Space.Margin, Space.Small, Space.Margin, 0));
        lbLifeCountdown = Label(Style.Caption with { Size = Space.SmallestText }).Named("life-countdown").Inset(new Insets(Top: -8));
        sliderStar = ProgressBar(6, Palette.Gold).Named("star-progress").Inset(new Insets(Top: 4, Bottom: 6));
        sliderStar.TrackColor = Palette.Night;
        lbLife = new MenuCounter(Art.Heart, Palette.Pink, MainMenuController.OpenLivesPopup, minMetricLife, lbLifeCountdown);
        lbDiamond = new MenuCounter(Art.Diamond, null, MainMenuController.OpenNewDailyReward, minMetricDiamonds);
        // Without a lowAt the comparison in MenuCounter is against null and yields false, so the
        // stars never pulse.
        lbStar = new MenuCounter(Art.Star, Palette.Gold, MainMenuController.OpenProgressStarPopUp, footnote: sliderStar);

        Add(Clickable(levelBar = new LevelBarInMenu(), MainMenuController.OpenUserInfoPopup)
            .Named("level").Sized(height: Space.ControlHeight).Padded(Space.Large, 0).Filled(Plate, Space.Pill).Growing(1.2f));
        Add(lbLife.Named("lives").Growing());
        Add(lbDiamond.Named("diamonds").Growing(1.08f));
        Add(lbStar.Named("stars").Growing());
        Add(IconButton(Art.Gear, MainMenuController.GotoSetting, Palette.Soft, Plate).Named("settings"));

        subscriptions =
        [
            (MessageBusType.TimeLifeCountDown, OnLifeGenerateTimeCountdown),
            (MessageBusType.LifeChanged, _ => lbLife.Show(Profile.CurrentLife, celebratesGain: true)),
            (MessageBusType.DiamondChanged, _ => lbDiamond.Show(Profile.CurrentDiamond, celebratesGain: true)),
            (MessageBusType.UserPlayRecordChanged, _ => RefreshUserView()),
            (MessageBusType.PlaySongAction, PlayAnmMinusLifeWhenPlaySong),
        ];
    }

    private static ProfileHelper Profile => ProfileHelper.Instance;

    /// <summary>Shows all figures anew, on the next tick.</summary>
    public void RefreshUserView() => After(0, () =>
    {
        // These calls leave celebratesGain off, so a refresh does not make the counters spring;
        // the gains that messages report for lives and diamonds do.
        lbStar.Show(Profile.TotalStars);
        lbLife.Show(Profile.CurrentLife);
        lbDiamond.Show(Profile.CurrentDiamond);
        UpdateSliderLevel();
        UpdateSliderStar();
    }).As(nameof(RefreshUserView));

    public void UpdateSliderLevel() => levelBar.UpdateSliderLevel();

    /// <summary>Finds the next song that stars unlock, for the slider and for the popup behind it.</summary>
    public void UpdateSliderStar()
    {
        int stars = Profile.TotalStars;
        // The comparison is strict, so a song already reached is passed over. With 12 stars and
        // songs at 10, 12, 15 and 20, the next one is 15 and the slider stands at 12 / 15 = 0.8.
        var next = GameManager.Instance.StoreData.listAllSongStars.Where(song => song.StarToUnLock > stars).MinBy(song => song.StarToUnLock);
        // With no song left to unlock this becomes -1 and the slider 0, while the song name keeps
        // its last value.
        Static.nextStar = next?.StarToUnLock ?? -1;
        Static.nextSongNameUnlockByStar = next?.name ?? Static.nextSongNameUnlockByStar;
        sliderStar.Value = next is null ? 0 : (float)stars / next.StarToUnLock;
    }

    protected override void OnEnable()
    {
        foreach (var (type, handler) in subscriptions)
            MessageBus.Instance.Subscribe(type, handler);
        // Stays hidden until a countdown message with time left arrives.
        lbLifeCountdown.Active = false;
        RefreshUserView();
    }

    protected override void OnDisable()
    {
        foreach (var (type, handler) in subscriptions)
            MessageBus.Instance.Unsubscribe(type, handler);
    }

    private void OnLifeGenerateTimeCountdown(Message message)
    {
        // The assignment inside the condition shows or hides the label, and the text is written
        // only while time remains. Data that is not an int leaves the label alone. Minutes do not
        // roll over into hours: 125 gives 02:05 and 3725 gives 62:05.
        if (message.data is int seconds && (lbLifeCountdown.Active = seconds > 0))
            lbLifeCountdown.Text = FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
    }

    private void PlayAnmMinusLifeWhenPlaySong(Message message)
    {
        // Only the animation happens here; the number follows with the LifeChanged message.
        if (!LivesManager.Instance.IsNextPlayFree())
            lbLife.Dip();
    }
}
