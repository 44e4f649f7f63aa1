namespace Chimerush.Game;

/// <summary>A few words on a dark pill, over the board.</summary>
public sealed class Banner : Row
{
    public Banner(Text text, Drawing? icon = null, SKColor? tint = null) : base(Space.Small)
    {
        (Surface, Padding) = (new Surface(Palette.Night.Faded(0.85f), Space.Pill), new Insets(44, 18, 44, 18));
        (Anchor, Active) = (Platform.Anchor.Top, false);
        if (icon is not null)
            Add(Icon(icon, tint: tint));
        Add(Label(text, Style.Heading));
    }

    /// <summary>Springs in, and fades out after that many seconds.</summary>
    public void ShowFor(double seconds)
    {
        this.FadeIn();
        this.Pop(0.8f);
        After(seconds, () => this.FadeOut(Motion.Slow)).As("hide");
    }
}
