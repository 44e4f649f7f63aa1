namespace Chimerush.Platform;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    Wheel,
    KeyDown,

    /// <summary>A held key's repetition. Only a text field sees it.</summary>
    KeyRepeat,
    KeyUp,
    Text,

    /// <summary>An input method's unfinished text.</summary>
    Composition,
}

/// <summary>The keys that the game tells apart. Letters are named by their position on a US keyboard.</summary>
public enum Key
{
    None,
    D,
    F,
    J,
    K,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>The system's shortcut for pasting.</summary>
    Paste,
}

/// <summary>One thing that the player did. Positions are in design units, y downwards.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The mouse is finger 0; touches count from 1.</summary>
    public const int MouseFinger = 0;

    public int Finger { get; init; }
    public Vector2 Position { get; init; }

    /// <summary>Wheel notches; positive moves on, to later content.</summary>
    public float Notches { get; init; }
    public Key Key { get; init; }
    public string? Text { get; init; }

    /// <summary>For a press: the control key was held as the pointer came down.</summary>
    public bool WithControl { get; init; }

    public static InputEvent Pointer(InputKind kind, Vector2 position, int finger = MouseFinger) =>
        new(kind) { Position = position, Finger = finger };

    public static InputEvent OfKey(InputKind kind, Key key) => new(kind) { Key = key };
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger during one tick. <paramref name="Target"/> is the control that it came down on.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Widget? Target);

/// <summary>A key during one tick: Began, Stationary while held, then Ended or Canceled.</summary>
public readonly record struct KeyTouch(Key Key, TouchPhase Phase);
