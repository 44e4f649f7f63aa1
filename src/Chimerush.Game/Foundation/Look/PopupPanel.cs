namespace Chimerush.Game;

/// <summary>The card on which every popup stands: a column of content and, unless the popup has no way out, a close button named "close".</summary>
public sealed class PopupPanel : Widget
{
    private const float Rim = 48;

    public PopupPanel(Text? title, Action? close, params ReadOnlySpan<Widget> content)
    {
        (Width, Anchor, Margin) = (Space.PopupWidth, Platform.Anchor.Center, Space.Margin);
        Surface = new Surface(Palette.Card, 48, Palette.Raised, BorderWidth: 3);

        var column = Add(Column(gap: Space.Large).Padded(Rim));
        if (title is { } heading)
            Heading = column.Add(Title(heading).Padded(close is null ? 0 : Space.ControlHeight - Space.Small, 0));
        foreach (var widget in content)
            column.Add(widget);
        if (close is not null)
            CloseButton = Add(IconButton(Art.Close, close, Palette.Soft).Named("close").At(Platform.Anchor.TopRight).Inset(Space.Medium));
    }

    public Label? Heading { get; }

    public Button? CloseButton { get; }
}
