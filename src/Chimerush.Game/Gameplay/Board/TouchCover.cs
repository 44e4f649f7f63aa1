namespace Chimerush.Game;

/// <summary>One finger or key, kept from tick to tick while it is down.</summary>
public sealed class TouchCover(int fingerId)
{
    /// <summary>Keys count downwards from -1, so that they share no number with a finger.</summary>
    public int fingerId { get; set; } = fingerId;

    public TouchPhase phase { get; set; } = TouchPhase.Canceled;

    /// <summary>On the stage.</summary>
    public Vector2 position { get; set; }

    /// <summary>The long tile that this finger holds.</summary>
    public NoteMulti? Held { get; set; }

    public bool IsDown => phase < TouchPhase.Ended;
}
