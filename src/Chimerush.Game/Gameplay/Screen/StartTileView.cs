/*
 * Draws one start tile, either the normal or the endless one, and switches it between a spinner
 * and its content. StartPanel owns the position, visibility, loading state and price; this widget
 * only turns them into what is seen and animates the icon.
 */
namespace Chimerush.Game;

/// <summary>The look of a start tile: a lane wide and a row high, with an icon that beckons, a word, and perhaps a price.</summary>
public sealed class StartTileView : Widget
{
    private readonly Picture icon;
    private readonly Widget textStart;
    private readonly Spinner loadingAnimation = new() { Color = Palette.White };
    private readonly Widget pricePlate;
    private readonly Label lbPrice = Label(Style.Figure);

    /// <summary>
    /// The closing assignment runs both setters to give the spinner and price plate their first
    /// visibility, so it must follow the creation of the widgets they touch.
    /// </summary>
    public StartTileView(bool isEndless = false)
    {
        (Width, Height, Name) = (BoardLanes.LaneWidth, BoardUnits.TileHeight, isEndless ? "endless-tile" : "start-tile");
        Add(Picture(isEndless ? BoardArt.EndlessTile : BoardArt.StartTile, PictureFit.Stretch));
        Add(loadingAnimation);
        textStart = Add(Column(
            icon = Icon(isEndless ? BoardArt.Endless : Art.Play, 110),
            Label(Text.Of(isEndless ? "maingame_endless" : "maingame_start"), Style.Heading.Centered() with { MinScale = 0.55f }),
            pricePlate = Row(gap: Space.Tiny, Icon(Art.Diamond, 48), lbPrice).Filled(Palette.Night, Space.Pill).Padded(Space.Medium, 6).Centered())
            .Justified().Padded(Space.Small));
        (IsLoading, Price) = (false, 0);
    }

    public bool IsLoading
    {
        get => loadingAnimation.Active;
        // Exactly one of the two is active, so the icon, word and price vanish together behind the
        // spinner.
        set => (loadingAnimation.Active, textStart.Active) = (value, !value);
    }

    /// <summary>In diamonds; 0 shows none.</summary>
    public int Price
    {
        get;
        set => (field, pricePlate.Active, lbPrice.Text) = (value, value > 0, Text.Number(value));
    }

    /// <summary>
    /// A tile without a price swings between 0.92 and 1.08 of its size, once per unit of Time.Now:
    /// at 0.25 the sine is 1, giving 1.08. A priced tile stays still.
    /// </summary>
    protected override void OnUpdate() => icon.Scale = Price > 0 ? 1 : 1 + 0.08f * (float)Math.Sin(Time.Now * Math.Tau);
}
