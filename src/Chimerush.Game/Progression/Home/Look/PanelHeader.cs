namespace Chimerush.Game;

/// <summary>A back button named "back" and a title, for a panel that stands in for the menu's top bar.</summary>
public sealed class PanelHeader : Row
{
    public PanelHeader(Text title, Action back) : base(Space.Medium)
    {
        (Height, Padding) = (MainMenuController.TopBarHeight, new Insets(Space.Margin, Space.Small, Space.Margin, 0));
        Add(IconButton(Art.Back, back).Named("back"));
        Caption = Add(Label(title, Style.Title).Growing());
    }

    public Label Caption { get; }
}
