namespace Chimerush.Platform;

/// <summary>Scrolls one widget. It asks for as much room as the content needs, or else for all there is.</summary>
public class ScrollView : Scroller
{
    public ScrollView(Widget content, Axis axis = Axis.Vertical) : base(axis) => Content = Add(content);

    public Widget Content { get; }

    protected override float ContentLength => (Content.Desired + Padding.Total)[(int)Axis];

    /// <summary>The scroll position that brings a widget of the content to the middle of the view.</summary>
    public float PositionOf(Widget inner) => ScrollPosition + (FromStage(inner.ToStage(inner.Size / 2)) - Size / 2)[(int)Axis];

    protected override Vector2 MeasureContent(Vector2 available) =>
        Vector2.Min(available, Content.Measure(available.WithElement((int)Axis, float.PositiveInfinity)));

    protected override void ArrangeContent(SKRect area)
    {
        var room = new Vector2(area.Width, area.Height);
        room[(int)Axis] = Math.Max(room[(int)Axis], Content.Desired[(int)Axis]);
        Content.Arrange(SKRect.Create(area.Left, area.Top, room.X, room.Y));
    }

    protected override void OnScrolled() => Content.Offset = Vector2.Zero.WithElement((int)Axis, -ScrollPosition);
}
