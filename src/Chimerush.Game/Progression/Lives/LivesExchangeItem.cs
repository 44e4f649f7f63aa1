/*
 * Shows a pack as a fan of hearts, a number of lives and a buy button that carries the price. The
 * constructor lays out the row, and InitUI fills in the numbers, which must happen before a tap
 * can mean anything. The row does not buy by itself: it hands itself to the callback, whose owner
 * reads livesValue and price from it.
 */
namespace Chimerush.Game;

/// <summary>One pack of lives with its price in diamonds.</summary>
public sealed class LivesExchangeItem : Widget
{
    private const float HeartSize = 72;
    /// <summary>
    /// Less than HeartSize, so that the hearts overlap. Four hearts span 3 * 30 + 72 = 162, which
    /// fits the width of 176 given to the fan.
    /// </summary>
    private const float HeartStep = 30;

    private readonly Label lblEnergySupply;
    private readonly Label lblRubyPrice;
    private readonly Action<LivesExchangeItem> OnLifeItemClicked;

    /// <param name="position">Counted from 1; the pack shows as many hearts.</param>
    public LivesExchangeItem(int position, Action<LivesExchangeItem> onClicked)
    {
        OnLifeItemClicked = onClicked;
        (Surface, Padding) = (new Surface(Palette.Night), Space.Medium);
        // The caption starts empty; its label is kept in lblRubyPrice, and InitUI writes the price
        // there.
        var buy = Button("", BuyEnergySupply, Style.SmallPrimary with { Fill = Palette.White }, Art.Diamond);
        lblRubyPrice = buy.Caption;
        Add(Row(gap: Space.Medium,
            Stack([.. Enumerable.Range(0, position).Select(index => Heart(index, position))]).Sized(width: 176),
            lblEnergySupply = Label(Style.Heading).Growing(),
            buy.Named($"buy-lives-{position}").Sized(width: 250)));
    }

    public int livesValue { get; private set; }

    public int price { get; private set; }

    /// <summary>
    /// Can be called again with other numbers, as the values and both labels are replaced together.
    /// </summary>
    public void InitUI(int lives, int diamonds)
    {
        (livesValue, price) = (lives, diamonds);
        (lblEnergySupply.Text, lblRubyPrice.Text) = ($"x{lives}", $"x{diamonds}");
    }

    public void BuyEnergySupply() => OnLifeItemClicked(this);

    // A fan that is darker towards the back.
    private static Picture Heart(int index, int count) => Icon(Art.Heart, HeartSize, Palette.Pink.Mix(Palette.Night, (count - 1 - index) * 0.22f))
        .With(heart => heart.Offset = new Vector2((index - (count - 1) / 2f) * HeartStep, 0));
}
