namespace Chimerush.Platform;

/// <summary>
/// A window that moves over longer content by drag, fling and wheel, and shows that it does by fading its content out at an end
/// beyond which more lies. Subclasses say how long the content is and place it.
/// </summary>
public abstract class Scroller : Widget
{
    private const float WheelStep = 190;
    private const float Friction = 3.2f;
    private const float GlideRate = 16;
    private const float RestingSpeed = 30;

    // A list that runs faster than this is stopped by a touch, which then presses nothing.
    private const float CatchSpeed = 300;
    private const float OverscrollResistance = 0.35f;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 80;

    private readonly DragTracker drag = new();
    private readonly Action<Painter> drawContent;
    private float dragOrigin;
    private float velocity;
    private float? destination;
    private float thumbOpacity;

    protected Scroller(Axis axis)
    {
        (Axis, Clips, TakesPointer) = (axis, true, true);
        drawContent = base.DrawChildren;
    }

    /// <summary>Raised whenever <see cref="ScrollPosition"/> changes.</summary>
    public event Action? Scrolled;

    public Axis Axis { get; }

    /// <summary>How far the content has moved, from 0 to <see cref="MaxScroll"/>; a little beyond while it is pulled.</summary>
    public float ScrollPosition { get; private set; }

    public float MaxScroll => Math.Max(0, ContentLength - Size[(int)Axis]);

    public bool IsMoving => drag.IsActive || velocity != 0 || destination is not null;

    public bool ShowsThumb { get; set; } = true;

    /// <summary>The content's length along the axis, padding included.</summary>
    protected abstract float ContentLength { get; }

    private protected override bool HoldsPointer => Math.Abs(velocity) > CatchSpeed;

    public void JumpTo(float position)
    {
        (velocity, destination) = (0, null);
        MoveTo(Clamp(position));
    }

    public void GlideTo(float position) => (velocity, destination) = (0, Clamp(position));

    /// <summary>Scrolls as that many notches of the wheel would.</summary>
    public void Turn(float notches) => GlideTo((destination ?? ScrollPosition) + notches * WheelStep);

    /// <summary>Places the content for the present <see cref="ScrollPosition"/>.</summary>
    protected abstract void OnScrolled();

    /// <summary>A finger has let go at that speed, in design units a second.</summary>
    protected virtual void OnFling(float speed) => velocity = speed;

    /// <summary>A glide has reached its destination.</summary>
    protected virtual void OnArrived() { }

    protected internal override bool WantsDrag(Vector2 movement) =>
        MaxScroll > 0 && Math.Abs(movement[(int)Axis]) >= Math.Abs(movement[1 - (int)Axis]);

    protected internal override void OnPointerDown(Vector2 point)
    {
        (velocity, destination, dragOrigin) = (0, null, ScrollPosition);
        drag.Begin(point[(int)Axis], Time.Real);
    }

    protected internal override void OnPointerMove(Vector2 point)
    {
        if (!drag.IsActive || MaxScroll == 0)
            return;
        float wanted = dragOrigin - drag.Move(point[(int)Axis], Time.Real);
        MoveTo(float.Lerp(Clamp(wanted), wanted, OverscrollResistance));
    }

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        if (drag.IsActive)
            OnFling(-drag.End(Time.Real));
    }

    protected internal override bool OnWheel(float notches)
    {
        Turn(notches);
        return MaxScroll > 0;
    }

    protected override void OnDisable()
    {
        drag.End(0);
        JumpTo(destination ?? ScrollPosition);
    }

    protected override void OnUpdate()
    {
        float delta = Time.Delta;
        thumbOpacity = IsMoving ? 1 : Math.Max(0, thumbOpacity - delta / Motion.Slow);
        if (drag.IsActive)
            return;

        if (destination is null && ScrollPosition != Clamp(ScrollPosition))
            GlideTo(ScrollPosition);

        if (destination is { } goal)
        {
            Approach(Clamp(goal), delta);
        }
        else if (velocity != 0)
        {
            float next = ScrollPosition + velocity * delta;
            velocity = Math.Abs(velocity) < RestingSpeed || next != Clamp(next) ? 0 : velocity * MathF.Exp(-Friction * delta);
            MoveTo(Clamp(next));
        }
    }

    protected override void DrawChildren(Painter painter)
    {
        EdgeFade.Draw(painter, Axis, Size, ScrollPosition, MaxScroll - ScrollPosition, drawContent);
        EdgeFade.DrawChevrons(painter, Axis, Size, ScrollPosition, MaxScroll - ScrollPosition);
        if (!ShowsThumb || Axis != Axis.Vertical || thumbOpacity == 0 || MaxScroll == 0)
            return;
        float length = Math.Max(ShortestThumb, Size.Y * Size.Y / ContentLength);
        float top = (Size.Y - length) * Clamp(ScrollPosition) / MaxScroll;
        painter.RoundRect(SKRect.Create(Size.X - 2 * ThumbWidth, top, ThumbWidth, length), Space.Pill, Palette.Soft.Faded(thumbOpacity / 2));
    }

    private void Approach(float goal, float delta)
    {
        if (Math.Abs(goal - ScrollPosition) > 1)
        {
            float next = float.Lerp(goal, ScrollPosition, MathF.Exp(-GlideRate * delta));

            // Far down a long list, a step can be smaller than a float resolves.
            MoveTo(next == ScrollPosition && delta > 1e-3f ? goal : next);
            return;
        }

        destination = null;
        MoveTo(goal);
        OnArrived();
    }

    private float Clamp(float position) => Math.Clamp(position, 0, MaxScroll);

    private void MoveTo(float position)
    {
        if (position == ScrollPosition)
            return;
        ScrollPosition = position;
        OnScrolled();
        Scrolled?.Invoke();
    }
}
