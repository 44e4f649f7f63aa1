namespace Chimerush.Platform;

/// <summary>A widget that takes typed text while it has the keyboard.</summary>
public interface IKeyboardTarget
{
    /// <returns>False to leave a key press to the game.</returns>
    bool OnTyped(InputEvent input);

    void OnKeyboardLost();
}

/// <summary>Gives fingers, the wheel and the keyboard to widgets.</summary>
public sealed class InputRouter(Stage stage)
{
    // How far, in design units, a finger may slip and still be a click.
    private const float DragThreshold = 24;

    private readonly Dictionary<int, Grip> grips = new(16);
    private Widget? hovered;

    /// <summary>Raised after any enabled button has run its click handler.</summary>
    public event Action? ButtonClicked;

    /// <summary>Raised for the back key, unless a text field took it or the app is paused.</summary>
    public event Action? BackPressed;

    public IKeyboardTarget? Keyboard
    {
        get;
        set
        {
            if (field == value)
                return;
            (var former, field) = (field, value);
            former?.OnKeyboardLost();
        }
    }

    /// <summary>The widget that a finger at that point of the stage would press.</summary>
    public Widget? WidgetAt(Vector2 point) => stage.Box.Contains(point.X, point.Y) ? stage.HitTest(point) : null;

    internal void NotifyButtonClicked() => ButtonClicked?.Invoke();

    internal Widget? Press(int finger, Vector2 point, bool withControl = false)
    {
        var target = WidgetAt(point);
        if (Keyboard is Widget field && target != field)
            Keyboard = null;
        if (withControl && FindControlDragger(target) is { ControlDrag: { } drag } dragger)
        {
            grips[finger] = new Grip(dragger, point, IsDrag: true, IsControlDrag: true);
            drag(point, TouchPhase.Began);
            return dragger;
        }

        if (target is not null)
        {
            grips[finger] = new Grip(target, point, IsDrag: false);
            target.OnPointerDown(point);
        }

        return target;
    }

    internal void Move(int finger, Vector2 point)
    {
        if (!grips.TryGetValue(finger, out var grip))
        {
            if (finger == InputEvent.MouseFinger)
                Hover(WidgetAt(point));
            return;
        }

        if (grip.IsControlDrag)
        {
            grip.Target.ControlDrag?.Invoke(point, TouchPhase.Moved);
            return;
        }

        if (!grip.IsDrag && Vector2.Distance(point, grip.Start) > DragThreshold && FindDragger(grip.Target, point - grip.Start) is { } dragger)
        {
            if (dragger != grip.Target)
            {
                grip.Target.OnPointerUp(point, inside: false);
                dragger.OnPointerDown(grip.Start);
            }

            grips[finger] = grip = grip with { Target = dragger, IsDrag = true };
            Hover(null);
        }

        if (grip.Target.IsShown)
            grip.Target.OnPointerMove(point);
    }

    internal void Release(int finger, Vector2 point, bool canceled)
    {
        if (!grips.Remove(finger, out var grip))
            return;
        if (grip.IsControlDrag)
            grip.Target.ControlDrag?.Invoke(point, canceled ? TouchPhase.Canceled : TouchPhase.Ended);
        else
            grip.Target.OnPointerUp(point, inside: !canceled && !grip.IsDrag && WidgetAt(point) == grip.Target);
    }

    internal void CancelAll()
    {
        foreach (var (finger, grip) in grips.ToArray())
            Release(finger, grip.Start, canceled: true);
        Hover(null);
    }

    internal void Wheel(Vector2 point, float notches)
    {
        var widget = WidgetAt(point);
        while (widget is not null && !widget.OnWheel(notches))
            widget = widget.Parent as Widget;
    }

    /// <returns>Whether a text field or the back key used the event.</returns>
    internal bool Type(InputEvent input)
    {
        if (Keyboard?.OnTyped(input) == true)
            return true;
        if (input is not { Kind: InputKind.KeyDown, Key: Key.Escape } || Engine.Current.IsPaused)
            return false;
        BackPressed?.Invoke();
        return true;
    }

    private static Widget? FindDragger(Widget? widget, Vector2 movement)
    {
        while (widget is not null && !widget.WantsDrag(movement))
            widget = widget.Parent as Widget;
        return widget;
    }

    private static Widget? FindControlDragger(Widget? widget)
    {
        while (widget is not null && widget.ControlDrag is null)
            widget = widget.Parent as Widget;
        return widget;
    }

    private void Hover(Widget? widget)
    {
        if (widget == hovered)
            return;
        hovered?.OnHover(false);
        (hovered = widget)?.OnHover(true);
    }

    private readonly record struct Grip(Widget Target, Vector2 Start, bool IsDrag, bool IsControlDrag = false);
}
