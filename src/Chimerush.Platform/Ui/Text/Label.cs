namespace Chimerush.Platform;

/// <summary>A text that wraps, shrinks or is cut to fit its box, and follows the language.</summary>
public class Label(Text text, TextStyle style) : Widget
{
    private TextBlock? block;
    private float blockWidth;
    private int languageRevision = Engine.Current.Localization.Revision;

    public Text Text
    {
        get;
        set
        {
            if (field == value && value.Key is null && value.ToString() == block?.PlainText)
                return;
            field = value;
            Reset();
        }
    } = text;

    public TextStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reset();
        }
    } = style;

    /// <summary>Overrides the style's colour, without a new layout.</summary>
    public SKColor? Color { get; set; }

    /// <summary>The words as the player reads them.</summary>
    public string ShownText => Text.HasMarks && block is not null ? block.PlainText : Text.ToString();

    /// <summary>Whether the text, as last laid out, ends in an ellipsis.</summary>
    public bool IsCut => block?.IsCut ?? false;

    protected override Vector2 MeasureContent(Vector2 available) => BlockFor(available.X).Size;

    protected override void OnDraw(Painter painter)
    {
        var area = Padding.Shrink(Box);
        if (!painter.Canvas.QuickReject(Box))
            BlockFor(area.Width).Draw(painter, area, Color);
    }

    protected override void OnDestroy() => block?.Dispose();

    protected override void OnEnable() => FollowLanguage();

    internal void FollowLanguage()
    {
        int revision = Engine.Current.Localization.Revision;
        if (languageRevision != revision)
            Reset();
        languageRevision = revision;
    }

    private void Reset()
    {
        block?.Dispose();
        block = null;
        InvalidateLayout();
    }

    private TextBlock BlockFor(float width)
    {
        if (block is not null && (width == blockWidth || (width + 0.01f >= block.Size.X && (block.IsNatural || width < blockWidth))))
            return block;
        block?.Dispose();
        blockWidth = width;
        return block = new TextBlock(Text, Style, width);
    }
}
