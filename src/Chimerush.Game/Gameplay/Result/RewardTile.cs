namespace Chimerush.Game;

/// <summary>Something that a run has won, as an icon and "+" the amount.</summary>
public sealed class RewardTile : Widget
{
    private readonly Label lbAmount;
    private readonly Widget content;

    public RewardTile(string name, Drawing icon, SKColor? tint = null)
    {
        (Height, Grow, Surface) = (132, 1, new Surface(Palette.Card));
        content = Add(Row(gap: Space.Medium, Icon(icon, 76, tint), lbAmount = Label(Style.Title).Named(name)).Justified());
    }

    /// <summary>Null hides the tile.</summary>
    public void Show(int? amount)
    {
        Active = amount is not null;
        lbAmount.Text = $"+{amount}";
        content.Pop();
    }
}
