namespace Chimerush.Platform;

/// <summary>A horizontal strip of equal cells, its children, that always comes to rest with one of them in the middle.</summary>
public class Carousel : Scroller
{
    // A fling carries on for as far as the finger would have got in this time.
    private const float FlingSeconds = 0.18f;

    private readonly float pitch;
    private int aim;

    /// <param name="pitch">From the middle of one cell to the middle of the next.</param>
    public Carousel(float pitch, params ReadOnlySpan<Widget> cells) : base(Axis.Horizontal)
    {
        this.pitch = pitch;
        foreach (var cell in cells)
            Add(cell);
    }

    /// <summary>Raised with the cell's index whenever a centring has finished, also when that cell already was in the middle.</summary>
    public event Action<int>? Centered;

    /// <summary>The cell nearest to the middle.</summary>
    public int CenterIndex => IndexAt(ScrollPosition);

    protected override float ContentLength => Size.X + Math.Max(0, Parts.Count - 1) * pitch;

    /// <summary>How far a cell's middle is from the strip's, in design units; negative on the left.</summary>
    public float DistanceFromCenter(int index) => index * pitch - ScrollPosition;

    /// <summary>Either way, <see cref="Centered"/> follows on a later tick.</summary>
    public void CenterOn(int index, bool animated = true)
    {
        aim = Math.Clamp(index, 0, Math.Max(0, Parts.Count - 1));
        if (!animated)
            JumpTo(aim * pitch);
        GlideTo(aim * pitch);
    }

    protected override void OnFling(float speed)
    {
        // A click between the cells moves nothing, and so centres nothing.
        if (speed != 0 || ScrollPosition != aim * pitch)
            CenterOn(IndexAt(ScrollPosition + speed * FlingSeconds));
    }

    protected override void OnArrived() => Centered?.Invoke(CenterIndex);

    protected internal override bool OnWheel(float notches)
    {
        CenterOn(aim + Math.Sign(notches));
        return true;
    }

    protected override Vector2 MeasureContent(Vector2 available) => base.MeasureContent(available with { X = pitch });

    protected override void ArrangeContent(SKRect area)
    {
        for (int i = 0; i < Parts.Count; i++)
            Parts[i].Arrange(SKRect.Create(area.MidX + (i - 0.5f) * pitch, area.Top, pitch, area.Height));
        OnScrolled();
    }

    protected override void OnScrolled()
    {
        foreach (var cell in Parts)
            cell.Offset = cell.Offset with { X = -ScrollPosition };
    }

    protected override void DrawChildren(Painter painter)
    {
        for (int i = 0; i < Parts.Count; i++)
        {
            if (Math.Abs(DistanceFromCenter(i)) < Size.X / 2 + pitch)
                Parts[i].DrawTree(painter);
        }
    }

    private int IndexAt(float position) => Math.Clamp((int)MathF.Round(position / pitch), 0, Math.Max(0, Parts.Count - 1));
}
