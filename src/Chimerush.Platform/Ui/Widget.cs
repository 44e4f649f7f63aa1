namespace Chimerush.Platform;

/// <summary>
/// A node with a box on the stage. A plain widget lays its children over each other, each by its anchor.
/// Its own coordinates run from (0, 0) at the top left to <see cref="Size"/>.
/// </summary>
public partial class Widget : Node
{
    private const float Invisible = 0.004f;

    private readonly List<Widget> parts = [];
    private bool partsChanged;
    private SKRoundRect? roundClip;

    public Widget(params ReadOnlySpan<Widget> children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Moves the widget from its place without a new layout, as do scale and rotation.</summary>
    public Vector2 Offset { get; set; }

    public float Scale { get; set; } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scale and rotation hold still, as a share of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public float Opacity { get; set; } = 1;

    public Surface? Surface { get; set; }

    /// <summary>Cuts drawing and touches off at the box, and drawing at the surface's corners.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether a finger stops here. Otherwise it passes through, to whatever lies behind.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>
    /// Takes a press made with the control key held anywhere on the widget, before any of its children can, and then follows that
    /// finger: with the point on the stage, as it begins, moves and ends.
    /// </summary>
    public Action<Vector2, TouchPhase>? ControlDrag { get; set; }

    /// <summary>When false, neither this widget nor any below it can be touched.</summary>
    public bool IsInteractive { get; set; } = true;

    /// <summary>The widget's own box, in its own coordinates.</summary>
    public SKRect Box => SKRect.Create(Size.X, Size.Y);

    /// <summary>The active child widgets, back to front.</summary>
    protected List<Widget> Parts
    {
        get
        {
            if (partsChanged)
            {
                partsChanged = false;
                parts.Clear();
                for (int i = 0; i < Children.Count; i++)
                {
                    if (Children[i] is Widget { Active: true } part)
                        parts.Add(part);
                }
            }

            return parts;
        }
    }

    private Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Scale, Size * Pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Size * Pivot)
        * Matrix3x2.CreateTranslation(Position + Offset);

    public Vector2 ToStage(Vector2 local)
    {
        var inParent = Vector2.Transform(local, ToParent);
        return Parent is Widget parent ? parent.ToStage(inParent) : inParent;
    }

    public Vector2 FromStage(Vector2 point) => FromParent(Parent is Widget parent ? parent.FromStage(point) : point);

    /// <summary>Draws the widget and its children, with the painter in the parent's coordinates.</summary>
    public void DrawTree(Painter painter)
    {
        if (Opacity < Invisible || Scale == 0)
            return;

        using var _ = painter.Save();
        var canvas = painter.Canvas;
        painter.Opacity *= Math.Min(Opacity, 1);
        if (Scale == 1 && Rotation == 0)
        {
            canvas.Translate(Position.X + Offset.X, Position.Y + Offset.Y);
        }
        else
        {
            var m = ToParent;
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        }

        AdjustDrawing(painter);
        if (Clips)
            Clip(canvas);
        Surface?.Draw(painter, Box);
        OnDraw(painter);
        DrawChildren(painter);
    }

    /// <summary>Draws the widget's own content, in its own coordinates, over its surface and under its children.</summary>
    protected virtual void OnDraw(Painter painter) { }

    protected virtual void DrawChildren(Painter painter)
    {
        foreach (var part in Parts)
            part.DrawTree(painter);
    }

    // The pointer hooks reach widgets that take the pointer. Their points are on the stage.
    protected internal virtual void OnPointerDown(Vector2 point) { }

    protected internal virtual void OnPointerMove(Vector2 point) { }

    /// <param name="inside">False when the finger left the widget, was cancelled, or turned into another widget's drag.</param>
    protected internal virtual void OnPointerUp(Vector2 point, bool inside) { }

    protected internal virtual void OnHover(bool hovered) { }

    /// <summary>
    /// Asked of the pressed widget and then its ancestors once the finger has clearly moved.
    /// The first to say yes takes the finger over, beginning with <see cref="OnPointerDown"/>.
    /// </summary>
    protected internal virtual bool WantsDrag(Vector2 movement) => false;

    /// <summary>Offered to the widget under the mouse and then its ancestors, until one returns true.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>The frontmost widget that takes a point given in the parent's coordinates.</summary>
    internal Widget? HitTest(Vector2 inParent)
    {
        if (!IsInteractive || Scale == 0)
            return null;

        var local = FromParent(inParent);
        bool inside = Box.Contains(local.X, local.Y);
        if (Clips && !inside)
            return null;
        if (inside && HoldsPointer)
            return this;

        for (int i = Parts.Count - 1; i >= 0; i--)
        {
            if (Parts[i].HitTest(local) is { } hit)
                return hit;
        }

        return inside && TakesPointer ? this : null;
    }

    /// <summary>While true, a finger inside the box goes to this widget instead of its children.</summary>
    private protected virtual bool HoldsPointer => false;

    /// <summary>Lets a control show its state without touching the transform and opacity that its owner may be animating.</summary>
    private protected virtual void AdjustDrawing(Painter painter) { }

    private protected override void OnChildrenChanged()
    {
        partsChanged = true;
        InvalidateLayout();
    }

    private Vector2 FromParent(Vector2 point) => Matrix3x2.Invert(ToParent, out var inverse) ? Vector2.Transform(point, inverse) : point;

    private void Clip(SKCanvas canvas)
    {
        if (Surface is not { Corner: > 0 } surface)
        {
            canvas.ClipRect(Box);
            return;
        }

        float radius = Math.Min(surface.Corner, Math.Min(Size.X, Size.Y) / 2);
        roundClip ??= new SKRoundRect();
        roundClip.SetRect(Box, radius, radius);
        canvas.ClipRoundRect(roundClip, antialias: true);
    }
}
