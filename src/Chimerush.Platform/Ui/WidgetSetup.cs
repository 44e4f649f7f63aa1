/*
 * Applies settings to a node in place and returns that same node, so that calls chain inside an
 * expression. Every setting ends up in With, either directly or by way of another setting here.
 * Because the type parameter is the receiver's own type, a chain that begins with a Line is still
 * a Line after the general calls, and Justified can follow.
 */
namespace Chimerush.Platform;

/// <summary>Chainable settings, so that a screen can be declared as one expression.</summary>
public static class WidgetSetup
{
    public static T Named<T>(this T widget, string name) where T : Node => widget.With(w => w.Name = name);

    public static T Hidden<T>(this T widget) where T : Node => widget.With(w => w.Active = false);

    public static T At<T>(this T widget, Anchor anchor) where T : Widget => widget.With(w => w.Anchor = anchor);

    public static T Centered<T>(this T widget) where T : Widget => widget.At(Anchor.Center);

    /// <summary>
    /// A null argument keeps the present value: on a widget 200 wide, Sized(height: 40) leaves the
    /// width at 200.
    /// </summary>
    public static T Sized<T>(this T widget, float? width = null, float? height = null) where T : Widget =>
        widget.With(w => (w.Width, w.Height) = (width ?? w.Width, height ?? w.Height));

    public static T Growing<T>(this T widget, float share = 1) where T : Widget => widget.With(w => w.Grow = share);

    public static T Padded<T>(this T widget, Insets padding) where T : Widget => widget.With(w => w.Padding = padding);

    public static T Padded<T>(this T widget, float x, float y) where T : Widget => widget.Padded(new Insets(x, y, x, y));

    public static T Inset<T>(this T widget, Insets margin) where T : Widget => widget.With(w => w.Margin = margin);

    /// <summary>
    /// Replaces the whole surface, so nothing set on an earlier one carries over.
    /// </summary>
    public static T Filled<T>(this T widget, SKColor fill, float corner = Space.Corner) where T : Widget =>
        widget.With(w => w.Surface = new Surface(fill, corner));

    public static T Justified<T>(this T line, float where = 0.5f) where T : Line => line.With(l => l.Justify = where);

    public static T With<T>(this T widget, Action<T> setUp) where T : Node
    {
        setUp(widget);
        return widget;
    }
}
