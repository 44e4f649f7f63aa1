namespace Chimerush.Testing;

// Everything here goes through the engine's input queue, as the window's events do.
public sealed partial class TestGame
{
    /// <summary>The words of every label on show, also those behind a popup or scrolled out of view.</summary>
    public IEnumerable<string> Texts => Shown<Label>().Select(label => label.ShownText);

    public string? Toast => Engine.Stage.Toasts.Current;

    public IEnumerable<T> Shown<T>() where T : Node => Engine.Stage.Descendants().OfType<T>().Where(node => node.IsShown);

    public bool Shows(string name) => Shown<Widget>().Any(widget => widget.Name == name);

    /// <summary>The frontmost shown widget of that name.</summary>
    public T Find<T>(string name) where T : Widget => Shown<T>().LastOrDefault(widget => widget.Name == name)
        ?? throw new InvalidOperationException($"No \"{name}\" is shown. Buttons: {string.Join(", ", Shown<Button>().Select(button => button.Name))}");

    /// <summary>Puts a widget on the stage by itself.</summary>
    public T Show<T>(T widget) where T : Widget
    {
        Engine.Stage.Screens.Add(widget);
        Tick();
        return widget;
    }

    public TestGame Tap(string name) => Tap(Shown<Widget>().FirstOrDefault(widget => widget.Name == name && CanReach(widget)) ?? Find<Widget>(name));

    /// <summary>Clicks the middle of the widget, scrolling to it if need be. Fails when something else covers it.</summary>
    public TestGame Tap(Widget widget)
    {
        for (var outer = widget.Parent; outer is not null && !CanReach(widget); outer = outer.Parent)
        {
            if (outer is ScrollView view)
                view.JumpTo(view.PositionOf(widget));
        }

        if (!CanReach(widget))
            throw new InvalidOperationException($"\"{widget.Name}\" is covered by \"{Engine.Stage.Router.WidgetAt(Middle(widget))}\" on {TopScene}.");
        return Tap(Middle(widget));
    }

    public TestGame Tap(Vector2 point) => Press(point).Release(point);

    public TestGame Press(Vector2 point, int finger = 0) => Send(InputEvent.Pointer(InputKind.PointerDown, point, finger));

    public TestGame Move(Vector2 point, int finger = 0) => Send(InputEvent.Pointer(InputKind.PointerMove, point, finger));

    public TestGame Release(Vector2 point, int finger = 0) => Send(InputEvent.Pointer(InputKind.PointerUp, point, finger));

    /// <summary>Drags at an even speed and lets go, which flings a list.</summary>
    public TestGame Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Press(from);
        int steps = Math.Max(1, (int)(seconds * FramesPerSecond));
        for (int step = 1; step <= steps; step++)
            Frame().Move(Vector2.Lerp(from, to, (float)step / steps));
        return Release(to);
    }

    public TestGame Wheel(Vector2 point, float notches) => Send(new InputEvent(InputKind.Wheel) { Position = point, Notches = notches });

    public TestGame KeyDown(Key key) => Send(InputEvent.OfKey(InputKind.KeyDown, key));

    public TestGame KeyUp(Key key) => Send(InputEvent.OfKey(InputKind.KeyUp, key));

    public TestGame Stroke(Key key) => KeyDown(key).KeyUp(key);

    public TestGame Back() => Stroke(Key.Escape);

    public TestGame Type(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    public TestGame Send(InputEvent input)
    {
        Engine.Input.Enqueue(input);
        Tick();
        return this;
    }

    public static Vector2 Middle(Widget widget) => widget.ToStage(widget.Size / 2);

    private bool CanReach(Widget widget) =>
        Engine.Stage.Router.WidgetAt(Middle(widget)) is { } hit && (hit.IsWithin(widget) || (hit is Button && widget.IsWithin(hit)));
}
