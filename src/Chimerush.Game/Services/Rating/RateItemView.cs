namespace Chimerush.Game;

/// <summary>One star of a rating; lit when the rating reaches it.</summary>
public sealed class RateItemView : Button
{
    private readonly Picture starActive, starIdle;

    public RateItemView()
    {
        Add(Stack(starIdle = Icon(Art.Star, 112, Palette.Soft.Faded(0.35f)), starActive = Icon(Art.Star, 112, Palette.Gold).Hidden()));
        Clicked = OnClickStar;
    }

    /// <summary>1 for the first star.</summary>
    public int index { get; private set; }

    public Action<int>? onStarClick { get; set; }

    public void OnClickStar() => onStarClick?.Invoke(index);

    public void RateActive(bool active) => (starActive.Active, starIdle.Active) = (active, !active);

    public void SetIndex(int i)
    {
        index = i;
        Name = $"star-{i}";
    }
}
