namespace Chimerush.Game;

/// <summary>A quest's reward: a heart or a diamond over the amount.</summary>
public sealed class RewardDetailView : Column
{
    public const string Life = "life";
    public const string Diamond = "diamond";

    private static readonly SKColor lifeColor = Palette.Pink;

    // The diamond has colours of its own.
    private static readonly SKColor rubyColor = Palette.White;

    private readonly Picture icon;
    private readonly Label amount;

    public RewardDetailView()
    {
        Width = 100;
        icon = Add(Icon(Art.Diamond, 68));
        amount = Add(Label(Style.Figure.Centered() with { Size = 38 }));
    }

    public void SetReward(string iconSpriteName, int rewardValue)
    {
        icon.Drawing = iconSpriteName.Contains(Life, StringComparison.Ordinal) ? Art.Heart : Art.Diamond;
        icon.Tint = iconSpriteName == Life ? lifeColor : rubyColor;
        amount.Text = Text.Number(rewardValue);
    }
}
