namespace Chimerush.Game;

/// <summary>A gold star with a level's number on it, in a glow.</summary>
public sealed class LevelBadge : Widget
{
    private const float Side = 300;

    public LevelBadge()
    {
        Height = Side;
        Add(Icon(Art.Glow, Side * 1.6f, Palette.Gold.Faded(0.3f)).Centered());
        Add(Icon(Art.Star, Side, Palette.Gold).Centered());
        lblLevel = Add(Label(Style.Headline.Centered() with { Color = Palette.Night }).Named("level").Centered().Inset(new Insets(Top: 24)));
    }

    public Label lblLevel { get; }
}
