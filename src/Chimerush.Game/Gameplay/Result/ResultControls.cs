namespace Chimerush.Game;

/// <summary>A column of controls that slides in late, so that the last taps of a run cannot press one.</summary>
public sealed class ResultControls(params ReadOnlySpan<Widget> controls) : Column(Space.Medium, controls)
{
    /// <summary>Seconds from the showing until the controls come.</summary>
    public const double Delay = 1;

    private static readonly Vector2 Below = new(0, 140);

    protected override void OnEnable()
    {
        (IsInteractive, Opacity, Offset) = (false, 0, Below);
        After(Delay, () =>
        {
            IsInteractive = true;
            this.FadeTo(1);
            this.MoveTo(Vector2.Zero, Motion.Slow);
        });
    }
}
