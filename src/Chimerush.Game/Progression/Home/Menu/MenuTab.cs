/*
 * Shows an icon over a caption and eases both, with the pill behind the icon, between a plain and
 * a lit look as IsChosen changes.
 */
namespace Chimerush.Game;

/// <summary>A tab of the bottom bar.</summary>
public sealed class MenuTab : Button
{
    private readonly Picture icon;
    private readonly Label caption;
    private readonly Widget highlight;
    private float light;

    public MenuTab(Drawing picture, Text title, Action clicked)
    {
        (Grow, Height, Clicked) = (1, 144, clicked);
        Add(Column(gap: 6,
            Stack(highlight = Stack().Filled(Palette.Raised, Space.Pill), icon = Icon(picture, 52)).Sized(140, 76),
            caption = Label(title, Style.Strong.Centered() with { Size = Space.SmallestText })).Justified());
        // Gives the tab its unlit look before the first update.
        Paint();
    }

    public bool IsChosen { get; set; }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Steps by elapsed time, so a full change lasts Motion.Normal at any frame rate, and a
        // reversal midway continues from the present value.
        light = Math.Clamp(light + (IsChosen ? 1 : -1) * Time.Delta / Motion.Normal, 0, 1);
        Paint();
    }

    private void Paint()
    {
        highlight.Opacity = light;
        caption.Color = icon.Tint = Palette.Soft.Mix(Palette.Blue, light);
    }
}
