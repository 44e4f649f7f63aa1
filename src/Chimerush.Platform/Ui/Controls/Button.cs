/*
 * Turns pointer calls into clicks and visual feedback, and builds a captioned pill on top of that.
 * Pointer and hover calls only set flags; OnUpdate turns the flags into press and hover amounts
 * from 0 to 1, which the drawing overrides read. A click needs a press and a release inside, with
 * the button enabled at both moments. TextButton adds an icon and a caption, and its Style setter
 * keeps both in step with the pill.
 */
namespace Chimerush.Platform;

/// <summary>Content that can be clicked. It lights up under the mouse and dips under a finger.</summary>
public class Button : Widget
{
    private const float PressDip = 10;
    private const float HoverLight = 0.12f;
    private const float DisabledOpacity = 0.45f;

    private bool isPressed;
    private bool isHovered;
    private float press;
    private float hover;

    public Button(params ReadOnlySpan<Widget> content) : base(content) => TakesPointer = true;

    public Action? Clicked { get; set; }

    /// <summary>A disabled button is dimmed and swallows clicks.</summary>
    public bool IsEnabled { get; set; } = true;

    protected virtual void OnClick() => Clicked?.Invoke();

    protected internal override void OnPointerDown(Vector2 point) => isPressed = IsEnabled;

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        bool clicked = isPressed && inside && IsEnabled;
        // Cleared before the handler runs, so the press is over even if the handler throws.
        isPressed = false;
        if (!clicked)
            return;
        OnClick();
        Engine.Current.Stage.Router.NotifyButtonClicked();
    }

    protected internal override void OnHover(bool hovered) => isHovered = hovered;

    protected override void OnDisable() => (isPressed, isHovered, press, hover) = (false, false, 0, 0);

    protected override void OnUpdate()
    {
        // The share of a fade that this frame covers. A press shows in full at once and only its
        // release fades; hover fades both ways.
        float step = Time.Delta / Motion.Quick;
        press = isPressed ? 1 : Math.Max(0, press - step);
        hover = Math.Clamp(hover + (isHovered && IsEnabled ? step : -step), 0, 1);
    }

    protected override void DrawChildren(Painter painter)
    {
        // Children first, so that the light lies over them too.
        base.DrawChildren(painter);
        if (hover > 0)
            painter.RoundRect(Box, Surface?.Corner ?? Space.Corner, Palette.White.Faded(hover * HoverLight));
    }

    private protected override void AdjustDrawing(Painter painter)
    {
        if (!IsEnabled)
            painter.Opacity *= DisabledOpacity;
        if (press == 0)
            return;
        // A full press takes 10 units off the width, so a button 200 wide, if that exceeds
        // ControlHeight, scales to 0.95. The floor limits the dip of narrow buttons and keeps the
        // divisor off a zero width.
        float scale = 1 - press * PressDip / Math.Max(Size.X, Space.ControlHeight);
        painter.Canvas.Scale(scale, scale, Size.X / 2, Size.Y / 2);
    }
}

public sealed record ButtonStyle(SKColor Fill, TextStyle Text, float Height);

/// <summary>A pill with a caption and perhaps an icon before it.</summary>
public class TextButton : Button
{
    public TextButton(Text text, ButtonStyle style, Drawing? icon = null)
    {
        Caption = new Label(text, style.Text);
        Icon = new Picture(icon) { Active = icon is not null };
        Add(new Row(Space.Small, Icon, Caption) { Justify = 0.5f });
        // Last, because the setter writes to Caption and Icon.
        Style = style;
    }

    public Label Caption { get; }

    /// <summary>Drawn in its own colours until it is given a tint.</summary>
    public Picture Icon { get; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Surface = new Surface(value.Fill, Space.Pill);
            Height = value.Height;
            Padding = new Insets(Left: value.Height * 0.36f, Right: value.Height * 0.36f);
            Caption.Style = value.Text;
            Icon.Width = Icon.Height = value.Text.Size * 1.2f;
        }
    }
}
