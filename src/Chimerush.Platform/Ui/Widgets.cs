namespace Chimerush.Platform;

/// <summary>The words in which screens are declared; the game imports them statically.</summary>
public static class Widgets
{
    /// <summary>Children over each other, each by its anchor.</summary>
    public static Widget Stack(params ReadOnlySpan<Widget> children) => new(children);

    public static Row Row(params ReadOnlySpan<Widget> children) => new(Space.Small, children);

    public static Row Row(float gap, params ReadOnlySpan<Widget> children) => new(gap, children);

    public static Column Column(params ReadOnlySpan<Widget> children) => new(Space.Small, children);

    public static Column Column(float gap, params ReadOnlySpan<Widget> children) => new(gap, children);

    public static Grid Grid(int columns, float gap, params ReadOnlySpan<Widget> children) => new(columns, gap, children);

    /// <summary>Takes up what a row or column has left over.</summary>
    public static Widget Spacer(float share = 1) => new() { Grow = share };

    public static Widget Card(params ReadOnlySpan<Widget> children) => Stack(children).Filled(Palette.Card).Padded(Space.Medium);

    public static Label Label(TextStyle style) => new("", style);

    public static Label Label(Text text, TextStyle? style = null) => new(text, style ?? Style.Body);

    public static Label Title(Text text) => new(text, Style.Title with { Align = TextAlign.Center, MaxLines = 2 });

    public static Label Message(Text text) => new(text, Style.Message);

    public static Picture Picture(Drawing? drawing, PictureFit fit = PictureFit.Contain) => new(drawing) { Fit = fit };

    public static Picture Icon(Drawing? drawing, float size = Space.Icon, SKColor? tint = null) =>
        new(drawing) { Width = size, Height = size, Tint = tint };

    /// <summary>A pill with a caption. It is named after a localised caption's key, with hyphens, until it is given another name.</summary>
    public static TextButton Button(Text text, Action? clicked, ButtonStyle? style = null, Drawing? icon = null) =>
        new(text, style ?? Style.Secondary, icon) { Clicked = clicked, Name = text.Key?.Replace('_', '-') ?? "" };

    /// <summary>Makes any content clickable. Give the result a surface, and that lights up under the mouse.</summary>
    public static Button Clickable(Widget content, Action? clicked) => new(content) { Clicked = clicked };

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(Drawing icon, Action? clicked, SKColor? tint = null, SKColor? fill = null) =>
        Clickable(Icon(icon, 48, tint), clicked).Sized(Space.ControlHeight, Space.ControlHeight).Filled(fill ?? Palette.Raised, Space.Pill);

    public static Toggle Toggle(Action<bool>? changed) => new() { Changed = changed };

    public static ProgressBar ProgressBar(float height = 16, SKColor? color = null) => new() { Height = height, Color = color ?? Palette.Blue };

    public static ScrollView Scroll(Widget content, Axis axis = Axis.Vertical) => new(content, axis);
}
