namespace Chimerush.Game;

/// <summary>An icon and a number in the top bar. It springs when the number rises, and pulses while it is low.</summary>
public sealed class MenuCounter : Button
{
    private const float PulseSeconds = 0.9f;
    private const float PulseGrowth = 0.2f;

    private readonly Picture icon;
    private readonly Label figure;
    private readonly int? lowAt;
    private int? value;
    private float pulse;

    /// <param name="lowAt">The pulse runs at this number and below.</param>
    /// <param name="footnote">Goes under the number.</param>
    public MenuCounter(Drawing picture, SKColor? tint, Action clicked, int? lowAt = null, Widget? footnote = null)
    {
        (this.lowAt, Clicked, Height) = (lowAt, clicked, Space.ControlHeight);
        (Surface, Padding) = (new Surface(MenuTopBar.Plate, Space.Pill), new Insets(Left: 20, Right: 22));
        var text = Column(gap: -4, figure = Label(Style.Figure with { Size = 38, MinScale = 0.55f }));
        if (footnote is not null)
            text.Add(footnote);
        Add(Row(gap: 12, icon = Icon(picture, 50, tint), text.Growing()));
    }

    /// <summary>A pulse that is no longer called for still finishes its beat.</summary>
    public bool IsPulsing => IsLow || pulse > 0;

    private bool IsLow => value <= lowAt;

    public void Show(int number, bool celebratesGain = false)
    {
        if (celebratesGain && number > value)
            this.Pop(1.18f);
        value = number;
        figure.Text = Text.Number(number);
    }

    /// <summary>Dips, as something is spent.</summary>
    public void Dip() => this.Pop(0.8f);

    protected override void OnDisable()
    {
        base.OnDisable();
        Scale = 1;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsPulsing)
            return;
        pulse += Time.Delta / PulseSeconds;
        if (pulse >= 1)
            pulse = IsLow ? pulse % 1 : 0;
        icon.Scale = 1 + PulseGrowth * MathF.Sin(pulse * MathF.PI);
    }
}
