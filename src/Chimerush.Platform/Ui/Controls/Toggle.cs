/*
 * Flips a state on click and reports it, while a separate knob value follows that state update by
 * update and sets both the knob's place and the colours when drawn.
 */
namespace Chimerush.Platform;

/// <summary>An on-off switch.</summary>
public sealed class Toggle : Button
{
    private const float TrackHeight = 68;
    private const float KnobInset = 8;

    /// <summary>
    /// Runs from 0 (off) to 1 (on) and lags behind IsOn, so a change of state slides instead of
    /// jumping.
    /// </summary>
    private float knob;

    public Toggle() => (Width, Height, Surface) = (132, Space.ControlHeight, new Surface(SKColors.Transparent, Space.Pill));

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public bool IsOn { get; set; }

    /// <summary>Called with the new state when the player flips the switch.</summary>
    public Action<bool>? Changed { get; set; }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    /// <summary>
    /// Snaps to the state, so a switch that was set beforehand appears already in place.
    /// </summary>
    protected override void OnEnable() => knob = IsOn ? 1 : 0;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        knob = Math.Clamp(knob + (IsOn ? 1 : -1) * Time.Delta / Motion.Quick, 0, 1);
    }

    protected override void OnDraw(Painter painter)
    {
        const float radius = TrackHeight / 2;
        var track = SKRect.Create(0, Size.Y / 2 - radius, Size.X, TrackHeight);
        painter.RoundRect(track, radius, Palette.Raised.Mix(Palette.Blue, knob));
        // At a width of 132 the knob's middle travels from 34 to 98.
        painter.Circle(float.Lerp(radius, Size.X - radius, knob), track.MidY, radius - KnobInset, Palette.Soft.Mix(Palette.White, knob));
    }
}
