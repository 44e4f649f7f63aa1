/*
 * Holds three replay buttons and lets Show activate exactly one of them, from the song's price and
 * what the player already has. The sign of the price decides the form for a song that cannot be
 * played right away: negative asks for a video, positive for diamonds. Two plates at the right
 * edge carry the count and the price.
 */
namespace Chimerush.Game;

/// <summary>The replay button in its three forms: plain, after a video, or after buying the song.</summary>
public sealed class ReplayButtons : Widget
{
    private const float ButtonHeight = 128;

    private readonly TextButton retryButton;
    private readonly TextButton retryAdButton;
    private readonly TextButton retryBuyButton;
    private readonly Widget timesPlate;
    private readonly Widget pricePlate;
    private readonly Label timesText;
    private readonly Label priceText;

    public ReplayButtons(Action replay, Action replayAd, Action replayBuy)
    {
        var style = Style.Primary with { Height = ButtonHeight, Text = Style.Primary.Text with { Size = 48 } };
        var figure = Style.Figure with { Size = 36 };
        retryButton = Add(Button(Text.Of("resultscene_replay"), replay, style).Named("replay"));
        retryAdButton = Add(Button(Text.Of("resultscene_replay"), replayAd, style, Art.Video).Named("replay-video"));
        retryAdButton.Icon.Tint = Palette.Night;
        retryBuyButton = Add(Button(Text.Of("resultscene_replay"), replayBuy, style).Named("replay-buy"));
        timesPlate = Add(Plate(Icon(Art.Play, 36), timesText = Label(figure).Named("replay-times")));
        pricePlate = Add(Plate(Icon(Art.Diamond, 44), priceText = Label(figure).Named("replay-price")));

        static Widget Plate(Picture icon, Label label) => Row(gap: Space.Tiny, icon, label)
            .Filled(Palette.Night, Space.Pill).Padded(Space.Medium, 0).Sized(height: 80).At(Platform.Anchor.Right).Inset(Space.Medium);
    }

    /// <param name="place">The screen, for analytics.</param>
    public void Show(SongDataModel song, string place)
    {
        int price = song.pricePrimary;
        // A free song has no count to look up; zero also keeps the count plate hidden for it.
        int playsLeft = price == 0 ? 0 : SongManager.Instance.PlayTimesRemaining(song);
        // The plain button wins whenever the song is free, has plays left or is bought. If none
        // holds, the price is not zero, so one of the next two conditions must be true.
        retryButton.Active = price == 0 || playsLeft > 0 || SongManager.Instance.IsBought(song);
        retryAdButton.Active = !retryButton.Active && price < 0;
        retryBuyButton.Active = pricePlate.Active = !retryButton.Active && price > 0;
        priceText.Text = $"x{price}";

        // The plate has two uses: plays left beside the plain button, or the negated price beside
        // the video button. With 2 plays left it reads 2; with none left and a price of -3 it
        // reads 3. A bought song without counted plays shows no plate.
        timesPlate.Active = playsLeft > 0 || retryAdButton.Active;
        timesText.Text = Text.Number(playsLeft > 0 ? playsLeft : -price);
        if (retryAdButton.Active)
            AnalyticsHelper.Instance.LogRewardVideoButtonShown(place, song.storeID);
    }
}
