/*
 * Shows one tab as a title over an underline and leaves the choice to its owner: a click runs the
 * given action, and the owner then calls the paired methods. The underline's visibility is the
 * chosen state, so no separate flag can disagree with it.
 */
namespace Chimerush.Game;

/// <summary>A tab of the category strip.</summary>
public sealed class ItemCategory : Button
{
    private static readonly SKColor Inactive = new(184, 184, 184);

    private readonly Label lbCategory;
    private readonly Widget line;

    public ItemCategory(Text title, Action clicked)
    {
        (Height, Padding, Clicked) = (Space.ControlHeight, new Insets(Left: Space.Medium, Right: Space.Medium), clicked);
        lbCategory = Add(Label(title, Style.Strong.Centered() with { Size = 36 }));
        line = Add(Stack().Sized(height: 6).Filled(Palette.Pink, Space.Pill).At(Platform.Anchor.BottomEdge).Inset(new Insets(Bottom: 6)));
        inActiveButton();
    }

    public bool IsChosen => line.Active;

    public void activeButton() => (lbCategory.Color, line.Active) = (Palette.Pink, true);

    public void inActiveButton() => (lbCategory.Color, line.Active) = (Inactive, false);
}
