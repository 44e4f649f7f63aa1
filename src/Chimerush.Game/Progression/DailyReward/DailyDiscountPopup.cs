/*
 * Shows the day's discount song with its full and halved price, and lets the player buy it, then
 * play it. The song is not kept here: showing, buying and playing each ask DailyRewardManager for
 * it and do nothing with the song when there is none. Buying and playing go through SongManager,
 * and the purchase callback swaps the buy button for the play button. The switch at the bottom
 * reads and writes the stored choice about discount notifications.
 */
namespace Chimerush.Game;

/// <summary>Offers the day's discount song at half its price.</summary>
public sealed class DailyDiscountPopup : SceneController
{
    private const string Place = nameof(Scenes.DailyDiscountPopup);

    private readonly Label titleLabel;
    private readonly Label authorLabel;
    private readonly Label priceLabel;
    private readonly Label fullPriceLabel;
    private readonly Picture cover;
    private readonly Widget buyButton;
    private readonly Widget playButton;
    private readonly Toggle notificationToggle;

    public DailyDiscountPopup()
    {
        Add(new PopupPanel(Text.Of("discount_title"), Close,
            Message(Text.Of("discount_today")),
            Row(gap: Space.Medium,
                cover = Picture(null).Sized(132, 132),
                Column(gap: 0, titleLabel = Label(Style.Strong).Named("discount-song"), authorLabel = Label(Style.Caption)).Justified().Growing())
                .Padded(Space.Medium).Filled(Palette.Night),
            Row(gap: Space.Medium,
                fullPriceLabel = Label(Style.Figure with { Color = Palette.Soft }).Named("full-price"),
                Icon(Art.Forward, 48, Palette.Soft),
                Icon(Art.Diamond, 72),
                priceLabel = Label(Style.Headline).Named("discount-price")).Justified(),
            buyButton = Button(Text.Of("discount_buy"), Buy, Style.Primary).Named("buy-discount"),
            playButton = Button(Text.Of("play"), Play, Style.Primary, Art.Play).Named("play-discount"),
            Row(gap: Space.Medium,
                Label(Text.Of("discount_notify"), Style.Body with { MaxLines = 2 }).Growing(),
                notificationToggle = Toggle(OnNotificationOptionChanged).Named("discount-notify")).Justified()));
    }

    /// <summary>Half the song's price, rounded down.</summary>
    public static int DiscountPrice(SongDataModel song) => song.pricePrimary / 2;

    public override void OnEnableFS()
    {
        // Without a song this returns early, so labels, buttons and switch stay as they were.
        if (DailyRewardManager.Instance.DiscountSongToday is not { } song)
            return;
        titleLabel.Text = song.name;
        authorLabel.Text = song.author;
        cover.Drawing = SongCovers.Of(song);
        priceLabel.Text = Text.Number(DiscountPrice(song));
        fullPriceLabel.Text = Text.Number(song.pricePrimary);
        (buyButton.Active, playButton.Active) = (true, false);
        // Copies the manager's choice into the switch each time a song is shown.
        notificationToggle.IsOn = DailyRewardManager.Instance.ShouldShowDiscount;
    }

    /// <summary>
    /// The buttons change places in the callback handed to TryToBuy, not when the button is
    /// pressed.
    /// </summary>
    public void Buy()
    {
        if (DailyRewardManager.Instance.DiscountSongToday is { } song)
            SongManager.Instance.TryToBuy(song, Place, () => (buyButton.Active, playButton.Active) = (false, true), DiscountPrice(song));
    }

    public void Play()
    {
        if (DailyRewardManager.Instance.DiscountSongToday is { } song)
            SongManager.Instance.TryToPlay(song, Place);
    }

    public void Close() => SceneManager.Instance.CloseScene();

    /// <summary>
    /// The setter saves at once but leaves today's song in place; with the choice off, the
    /// manager's next reload sets the song to null.
    /// </summary>
    public void OnNotificationOptionChanged(bool isOn) => DailyRewardManager.Instance.ShouldShowDiscount = isOn;
}
