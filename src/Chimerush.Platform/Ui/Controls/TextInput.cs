/*
 * Edits a text at a caret, from keys, committed text and an input method's unfinished composition,
 * and draws it. The router's Keyboard decides who types: Focus claims it, and Escape or being
 * disabled gives it up. Edits go through Replace, which applies the length limit and calls
 * Changed; the Value setter does neither. The laid-out block is a cache that Refresh drops after a
 * change, and the next draw rebuilds it together with the caret's box.
 */
using System.Globalization;

namespace Chimerush.Platform;

/// <summary>A field to type in, with input methods and pasting. It scrolls to keep the caret in view.</summary>
public sealed class TextInput : Widget, IKeyboardTarget
{
    private const float LineHeight = 1.3f;
    private const float BlinkPeriod = 1.1f;
    private const float CaretWidth = 4;

    private static readonly TextStyle Typed = Style.Body with { MaxLines = int.MaxValue - 1, MinScale = 1 };

    private readonly Label placeholder;
    private readonly bool isMultiline;
    private string value = "";
    /// <summary>
    /// Unfinished text of the input method, drawn at the caret but no part of value until it
    /// arrives as typed text.
    /// </summary>
    private string composition = "";
    /// <summary>
    /// A UTF-16 index into value, from 0 to its length; the composition is not counted.
    /// </summary>
    private int caret;
    private float blink;
    private TextBlock? block;
    private SKRect caretBox;

    /// <param name="lines">With more than one, the text wraps and Enter starts a new line.</param>
    public TextInput(Text placeholder, int lines = 1)
    {
        isMultiline = lines > 1;
        this.placeholder = Add(new Label(placeholder, Style.Body with { Color = Palette.Soft.Faded(0.7f), MaxLines = lines }));
        this.placeholder.Anchor = Platform.Anchor.TopEdge;
        Padding = new Insets(Space.Large, Space.Medium, Space.Large, Space.Medium);
        Height = lines * Typed.Size * LineHeight + Padding.Total.Y;
        TakesPointer = true;
        Refresh();
    }

    /// <summary>Setting it puts the caret at the end, and does not raise <see cref="Changed"/>.</summary>
    public string Value
    {
        get => value;
        set
        {
            (this.value, caret, composition) = (value, value.Length, "");
            Refresh();
        }
    }

    /// <summary>
    /// In UTF-16 units, for typed and pasted text; a longer Value set from code is kept.
    /// </summary>
    public int MaxLength { get; set; } = 1000;

    public Action<string>? Changed { get; set; }

    /// <summary>Called for Enter in a field of one line.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Called with the keys that the field has no use for: up and down.</summary>
    public Action<Key>? OtherKey { get; set; }

    public bool HasKeyboard => Engine.Current.Stage.Router.Keyboard == this;

    public void Focus()
    {
        var stage = Engine.Current.Stage;
        // Set before Refresh, which picks the border colour by HasKeyboard.
        stage.Router.Keyboard = this;
        Vector2 from = stage.ToPixels(ToStage(Vector2.Zero)), to = stage.ToPixels(ToStage(Size));
        Engine.Current.Device.StartTextInput(new SKRect(from.X, from.Y, to.X, to.Y));
        Refresh();
    }

    /// <summary>
    /// Keys are ignored while a composition is open, since they then belong to the input method.
    /// Committed text or an empty composition ends that state.
    /// </summary>
    bool IKeyboardTarget.OnTyped(InputEvent input)
    {
        if (input.Kind == InputKind.Text)
            Replace(caret, caret, input.Text ?? "");
        else if (input.Kind == InputKind.Composition)
            composition = input.Text ?? "";
        else if (composition.Length == 0)
            Edit(input.Key);
        Refresh();
        return true;
    }

    void IKeyboardTarget.OnKeyboardLost()
    {
        Engine.Current.Device.StopTextInput();
        composition = "";
        Refresh();
    }

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        if (inside)
            Focus();
    }

    protected override void OnUpdate() => blink = (blink + Time.Delta) % BlinkPeriod;

    protected override void OnDisable()
    {
        if (HasKeyboard)
            Engine.Current.Stage.Router.Keyboard = null;
    }

    protected override void OnDraw(Painter painter)
    {
        var area = Padding.Shrink(Box);
        if (block is null)
        {
            block = new TextBlock(value.Insert(caret, composition), Typed, isMultiline ? area.Width : float.PositiveInfinity);
            caretBox = block.CaretAt(caret + composition.Length);
        }

        using var _ = painter.Save();
        painter.Canvas.ClipRect(SKRect.Inflate(area, CaretWidth, 0));
        // Shifts the text by as much as the caret overruns the area: with a width of 300 and the
        // caret's right edge at 340, 40 to the left. A caret that fits shifts nothing.
        painter.Canvas.Translate(area.Left - Math.Max(0, caretBox.Right - area.Width), area.Top - Math.Max(0, caretBox.Bottom - area.Height));
        block.Draw(painter, SKRect.Create(block.Size.X, block.Size.Y));
        if (HasKeyboard && blink < BlinkPeriod / 2)
            painter.RoundRect(SKRect.Inflate(caretBox, CaretWidth / 2, 0), Space.Pill, Palette.Blue);
    }

    private void Edit(Key key)
    {
        // Steps by whole text elements, so a combining accent goes with its letter. At the start
        // before is 0, and at the end after equals caret, so nothing is removed there.
        int before = StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start < caret);
        int after = caret + StringInfo.GetNextTextElementLength(value, caret);
        switch (key)
        {
            case Key.Left or Key.Right or Key.Home or Key.End:
                caret = key switch { Key.Left => before, Key.Right => after, Key.Home => 0, _ => value.Length };
                break;
            case Key.Backspace:
                Replace(before, caret, "");
                break;
            case Key.Delete:
                Replace(caret, after, "");
                break;
            case Key.Paste:
                Replace(caret, caret, Engine.Current.Device.ClipboardText);
                break;
            case Key.Enter when isMultiline:
                Replace(caret, caret, "\n");
                break;
            case Key.Enter:
                Submitted?.Invoke(value);
                break;
            case Key.Escape:
                Engine.Current.Stage.Router.Keyboard = null;
                break;
            case Key.Up or Key.Down:
                OtherKey?.Invoke(key);
                break;
        }
    }

    /// <summary>
    /// The replaced stretch counts as free room: with MaxLength 10 and 9 units held, a plain
    /// insertion gets 1. The fields are set before Changed is called, so a handler sees the new
    /// text.
    /// </summary>
    private void Replace(int start, int end, string text)
    {
        // Done before measuring, as a pasted CR LF pair shrinks to one unit.
        text = text.ReplaceLineEndings(isMultiline ? "\n" : " ");
        int room = Math.Max(0, MaxLength - value.Length + end - start);
        // The cut spares surrogate pairs: with room for 1, an emoji of 2 units is left out whole.
        if (text.Length > room)
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
        (value, caret, composition) = (value[..start] + text + value[end..], start + text.Length, "");
        Changed?.Invoke(value);
    }

    /// <summary>
    /// Needed after a change of value, caret, composition or keyboard. Blink restarts in its
    /// visible half, so the caret shows at once while typing.
    /// </summary>
    private void Refresh()
    {
        block?.Dispose();
        (block, blink) = (null, 0);
        placeholder.Active = value.Length + composition.Length == 0;
        Surface = new Surface(Palette.Night, Space.Medium, HasKeyboard ? Palette.Blue : Palette.Raised, BorderWidth: 3);
    }
}
