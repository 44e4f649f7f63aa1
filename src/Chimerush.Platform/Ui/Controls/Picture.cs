namespace Chimerush.Platform;

public enum PictureFit
{
    /// <summary>The whole drawing, as large as fits.</summary>
    Contain,

    /// <summary>The whole box; set <see cref="Widget.Clips"/> to cut off the rest.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a drawing. Given one side, it takes the other from the drawing; given none, it asks for no room and fills what it gets.</summary>
public class Picture(Drawing? drawing = null) : Widget
{
    public Drawing? Drawing { get; set => SetLayout(ref field, value); } = drawing;

    public PictureFit Fit { get; set; }

    /// <summary>Multiplies the drawing's colours; a white glyph takes on this colour.</summary>
    public SKColor? Tint { get; set; }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var own = Drawing is null ? Vector2.Zero : Drawing.Size * (Width / Drawing.Size.X ?? Height / Drawing.Size.Y ?? 0);
        return Vector2.Max(own, base.MeasureContent(available));
    }

    protected override void OnDraw(Painter painter)
    {
        if (Drawing is null)
            return;
        var shape = new SKSize(Drawing.Size.X, Drawing.Size.Y);
        var area = Fit switch
        {
            PictureFit.Contain => Box.AspectFit(shape),
            PictureFit.Cover => Box.AspectFill(shape),
            _ => Box,
        };
        painter.Draw(Drawing, area, Tint);
    }
}
