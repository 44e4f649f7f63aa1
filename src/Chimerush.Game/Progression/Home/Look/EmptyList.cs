namespace Chimerush.Game;

/// <summary>What stands in the place of a list that has nothing in it.</summary>
public sealed class EmptyList : Column
{
    private readonly Picture icon;
    private readonly Label message;

    public EmptyList() : base(Space.Large)
    {
        (Anchor, Padding) = (new Anchor(null, 0.4f), new Insets(Left: 160, Right: 160));
        Add(Stack(icon = Icon(null, 112, RecordIcons.Unlit)).Sized(220, 220).Filled(Palette.Card, Space.Pill));
        message = Add(Label(Style.Message));
    }

    public void Show(Drawing picture, Text text) => (icon.Drawing, message.Text) = (picture, text);
}
