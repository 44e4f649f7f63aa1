namespace Chimerush.Platform;

/// <summary>Tweens from a widget's present state. Each replaces the widget's running tween of the same property.</summary>
public static class WidgetTweens
{
    public static Tween FadeTo(this Widget widget, float opacity, double seconds = Motion.Normal, Ease ease = Ease.OutQuad)
    {
        float from = widget.Opacity;
        return widget.Tween(seconds, t => widget.Opacity = float.Lerp(from, opacity, t), ease).As(nameof(Widget.Opacity));
    }

    public static Tween MoveTo(this Widget widget, Vector2 offset, double seconds = Motion.Normal, Ease ease = Ease.OutCubic)
    {
        var from = widget.Offset;
        return widget.Tween(seconds, t => widget.Offset = Vector2.Lerp(from, offset, t), ease).As(nameof(Widget.Offset));
    }

    public static Tween ScaleTo(this Widget widget, float scale, double seconds = Motion.Normal, Ease ease = Ease.OutCubic)
    {
        float from = widget.Scale;
        return widget.Tween(seconds, t => widget.Scale = float.Lerp(from, scale, t), ease).As(nameof(Widget.Scale));
    }

    /// <summary>Shows the widget and fades it in from nothing.</summary>
    public static Tween FadeIn(this Widget widget, double seconds = Motion.Normal)
    {
        (widget.Active, widget.Opacity) = (true, 0);
        return widget.FadeTo(1, seconds);
    }

    /// <summary>Fades the widget out, then hides it.</summary>
    public static Tween FadeOut(this Widget widget, double seconds = Motion.Normal) =>
        widget.FadeTo(0, seconds).Then(() => widget.Active = false);

    /// <summary>Springs from a scale back to the widget's natural size.</summary>
    public static Tween Pop(this Widget widget, float from = 1.25f, double seconds = Motion.Slow)
    {
        widget.Scale = from;
        return widget.ScaleTo(1, seconds, Ease.OutBack);
    }
}
