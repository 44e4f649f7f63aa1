namespace Chimerush.Platform;

/// <summary>
/// A vertical list of equally high rows. However long it is, it has only the rows that fit its box, and fills them anew as they
/// come into view. It asks for no room, so give it a height or let it grow.
/// </summary>
/// <param name="bind">Makes a row show the item of that index.</param>
public class RecyclingList<TRow>(float rowHeight, float gap, Func<TRow> createRow, Action<TRow, int> bind) : Scroller(Axis.Vertical)
    where TRow : Widget
{
    private const int Unbound = -1;

    private readonly List<TRow> rows = [];
    private readonly List<int> boundTo = [];

    /// <summary>The number of items. Setting it fills all rows anew.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            JumpTo(ScrollPosition);
            Refresh();
        }
    }

    /// <summary>All row objects; those that are not needed are inactive.</summary>
    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>From the top of one row to the top of the next.</summary>
    public float Pitch => rowHeight + gap;

    protected override float ContentLength => Math.Max(0, Count * Pitch - gap) + Padding.Total.Y;

    /// <summary>Fills the rows in view again, after their items have changed.</summary>
    public void Refresh()
    {
        for (int slot = 0; slot < rows.Count; slot++)
            boundTo[slot] = Unbound;
        OnScrolled();
    }

    protected override Vector2 MeasureContent(Vector2 available) => Vector2.Zero;

    protected override void ArrangeContent(SKRect area)
    {
        while (rows.Count < MathF.Ceiling(Size.Y / Pitch) + 1)
        {
            rows.Add(Add(createRow().Hidden()));
            boundTo.Add(Unbound);
        }

        OnScrolled();
        foreach (var part in Parts)
        {
            part.Measure(new Vector2(area.Width, rowHeight));
            part.Arrange(SKRect.Create(area.Left, area.Top, area.Width, rowHeight));
        }
    }

    // An item always takes the same slot, so scrolling by one row fills one row.
    protected override void OnScrolled()
    {
        int first = Math.Max(0, (int)((ScrollPosition - Padding.Top) / Pitch));
        for (int index = first; index < first + rows.Count; index++)
        {
            int slot = index % rows.Count;
            var row = rows[slot];
            if (index < Count && boundTo[slot] != index)
                bind(row, boundTo[slot] = index);
            row.Active = index < Count;
            row.Offset = new Vector2(0, index * Pitch - ScrollPosition);
        }
    }
}
