namespace Chimerush.Game;

/// <summary>The offer to go on with a lost run: a countdown, the diamond and video buttons, and a way to decline.</summary>
public sealed class ContinuePanel : Widget
{
    private readonly Label lbPriceToContinue = Label(Style.Figure);
    private readonly Label lbBalance = Label(Style.Caption.Centered());
    private readonly Widget videoButton;

    /// <param name="extra">Stands between the countdown and the buttons.</param>
    public ContinuePanel(Action pay, Action watchVideo, Action decline, params ReadOnlySpan<Widget> extra)
    {
        var price = Row(gap: Space.Tiny, Icon(Art.Diamond, 48), lbPriceToContinue).Filled(Palette.Night, Space.Pill).Padded(Space.Medium, Space.Tiny);
        videoButton = Button(Text.Of("watch_video"), watchVideo, icon: Art.Video).Named("continue-with-video");
        var payButton = Clickable(Row(gap: Space.Medium, Label(Text.Of("continue"), Style.Primary.Text), price).Justified(), pay)
            .Sized(height: Space.ButtonHeight).Filled(Palette.Blue, Space.Pill).Padded(Space.Large, 0).Named("continue-with-diamonds");

        Add(new PopupPanel(Text.Of("pu_continue_title"), close: null,
        [
            Countdown,
            .. extra,
            Column(gap: Space.Small, payButton, lbBalance),
            Column(gap: Space.Small,
                videoButton,
                Button(Text.Of("pu_continue_decline"), decline, Style.Quiet).Named("decline-continue")),
        ]));
    }

    public CountdownView Countdown { get; } = new();

    /// <summary>Whether the video button is on offer: only while some ad provider can show a video.</summary>
    public bool OffersVideo
    {
        get => videoButton.Active;
        set => videoButton.Active = value;
    }

    public void ShowPrice(Text price, int diamondsOwned) =>
        (lbPriceToContinue.Text, lbBalance.Text) = (price, Text.Of("pu_continue_balance", diamondsOwned));
}
