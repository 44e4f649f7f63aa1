namespace Chimerush.Game;

/// <summary>
/// Scopes for drawing by hand, as the developer overlays do, beside the widget tree. Each begins an area, a row or a column, a
/// scrolled view, a colour or an enabled state when it is made, and ends or restores it when it is disposed; a second disposal
/// does nothing. Inside them <see cref="Next"/> gives the box of the next item, in the coordinates of the innermost area.
/// </summary>
public sealed class Layout : IDisposable
{
    private const float DisabledOpacity = 0.5f;

    private readonly Action end;
    private bool ended;

    private Layout(Action end) => this.end = end;

    /// <summary>The colour that items drawn now take.</summary>
    public static SKColor CurrentColor => State.color;

    /// <summary>False inside any disabled scope.</summary>
    public static bool IsEnabled => State.enabled;

    private static LayoutState State => Engine.Current.Slot<LayoutState>();

    /// <summary>Clips to <paramref name="area"/> and puts the origin at its top left; items follow one another downwards.</summary>
    public static Layout Area(Painter painter, SKRect area)
    {
        var saved = painter.Save();
        painter.Canvas.ClipRect(area);
        painter.Canvas.Translate(area.Left, area.Top);
        return Within(saved, new Group(Vector2.Zero, Horizontal: false, Gap: 0));
    }

    /// <summary>Items side by side, from the place of the next item; the row as a whole then counts as one item.</summary>
    public static Layout Horizontal(float gap = 0) => Nested(horizontal: true, gap);

    /// <summary>Items one below the other, from the place of the next item; the column as a whole then counts as one item.</summary>
    public static Layout Vertical(float gap = 0) => Nested(horizontal: false, gap);

    /// <summary>A view of <paramref name="size"/> in the place of the next item, through which the content shows moved by <paramref name="scrolled"/>.</summary>
    public static Layout ScrollView(Painter painter, Vector2 size, Vector2 scrolled)
    {
        var view = Next(size);
        var saved = painter.Save();
        painter.Canvas.ClipRect(view);
        painter.Canvas.Translate(view.Left - scrolled.X, view.Top - scrolled.Y);
        return Within(saved, new Group(Vector2.Zero, Horizontal: false, Gap: 0));
    }

    public static Layout Color(SKColor color)
    {
        var state = State;
        var former = state.color;
        state.color = color;
        return new Layout(() => state.color = former);
    }

    /// <summary>What is drawn in a disabled scope is faded, and <see cref="IsEnabled"/> says so.</summary>
    public static Layout Enabled(Painter painter, bool enabled)
    {
        var (state, saved) = (State, painter.Save());
        bool former = state.enabled;
        state.enabled = former && enabled;
        if (!enabled)
            painter.Opacity *= DisabledOpacity;
        return new Layout(() =>
        {
            state.enabled = former;
            saved.Dispose();
        });
    }

    /// <summary>Takes the place of an item of <paramref name="size"/> in the innermost row or column.</summary>
    public static SKRect Next(Vector2 size)
    {
        var groups = State.groups;
        if (groups.Count == 0)
            return SKRect.Create(size.X, size.Y);
        var group = groups.Peek();
        var at = group.NextPlace;
        group.Take(size);
        return SKRect.Create(at.X, at.Y, size.X, size.Y);
    }

    public void Dispose()
    {
        if (ended)
            return;
        ended = true;
        end();
    }

    private static Layout Nested(bool horizontal, float gap)
    {
        var groups = State.groups;
        var origin = groups.TryPeek(out var outer) ? outer.NextPlace : Vector2.Zero;
        groups.Push(new Group(origin, horizontal, gap));
        return new Layout(() =>
        {
            var group = groups.Pop();
            if (groups.Count > 0)
                Next(group.Used);
        });
    }

    private static Layout Within(Painter.Scope saved, Group group)
    {
        var groups = State.groups;
        groups.Push(group);
        return new Layout(() =>
        {
            groups.Pop();
            saved.Dispose();
        });
    }

    private sealed record Group(Vector2 Origin, bool Horizontal, float Gap)
    {
        private int count;

        public Vector2 Used { get; private set; }

        public Vector2 NextPlace
        {
            get
            {
                float lead = count == 0 ? 0 : Gap;
                return Origin + (Horizontal ? new Vector2(Used.X + lead, 0) : new Vector2(0, Used.Y + lead));
            }
        }

        public void Take(Vector2 size)
        {
            float lead = count++ == 0 ? 0 : Gap;
            Used = Horizontal
                ? new Vector2(Used.X + lead + size.X, Math.Max(Used.Y, size.Y))
                : new Vector2(Math.Max(Used.X, size.X), Used.Y + lead + size.Y);
        }
    }

    private sealed class LayoutState
    {
        public readonly Stack<Group> groups = new();
        public SKColor color = SKColors.White;
        public bool enabled = true;
    }
}
