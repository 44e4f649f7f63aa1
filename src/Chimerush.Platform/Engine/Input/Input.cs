using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Chimerush.Platform;

/// <summary>
/// The input queue. A tick takes events until a finger or key would need a second phase, and leaves the rest to the next
/// tick, which follows at once; so even the shortest click arrives as a press and then a release.
/// </summary>
/// <param name="clock">Stamps each event as it enters the queue.</param>
public sealed class Input(TimeProvider clock)
{
    private readonly ConcurrentQueue<Stamped> queue = new();
    private readonly List<Touch> touches = new(16);
    private readonly List<KeyTouch> keys = new(16);
    private int pendingPresses;
    private bool cancelHeld;

    /// <summary>The fingers that are down or were lifted in this tick.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>The keys that are down or were released in this tick. Keys typed into a text field are not among them.</summary>
    public ReadOnlySpan<KeyTouch> Keys => CollectionsMarshal.AsSpan(keys);

    /// <summary>
    /// The clock's timestamp at which the latest press that this tick took, a finger or a key going down, entered the queue;
    /// null in a tick that took none. A sound struck in answer keeps its distance from the press, however late the tick came.
    /// </summary>
    public long? PressedAt { get; private set; }

    /// <summary>Logs every press and release as the game receives it, to measure that none is lost. Off in ordinary play.</summary>
    public bool ReportsPresses { get; set; }

    // Mere movement can wait for the next frame.
    internal bool HasPendingPress => Volatile.Read(ref pendingPresses) > 0;

    /// <summary>Safe from any thread.</summary>
    public void Enqueue(InputEvent input)
    {
        queue.Enqueue(new Stamped(input, clock.GetTimestamp()));
        if (input.Kind != InputKind.PointerMove)
            Interlocked.Increment(ref pendingPresses);
    }

    internal void CancelHeld() => cancelHeld = true;

    internal void ForgetPress() => PressedAt = null;

    internal void Discard()
    {
        while (!queue.IsEmpty)
            Dequeue();
    }

    internal void BeginTick(InputRouter router)
    {
        Age(cancelHeld ? TouchPhase.Canceled : TouchPhase.Stationary);
        if (cancelHeld)
        {
            cancelHeld = false;
            router.CancelAll();
            return;
        }

        while (queue.TryPeek(out var next) && !MustWait(next.Event))
        {
            Dequeue();
            try
            {
                if (next.Event.Kind is InputKind.PointerDown or InputKind.KeyDown)
                    PressedAt = next.At;
                Apply(next.Event, router);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Dequeue()
    {
        if (queue.TryDequeue(out var input) && input.Event.Kind != InputKind.PointerMove)
            Interlocked.Decrement(ref pendingPresses);
    }

    private void Age(TouchPhase phase)
    {
        touches.RemoveAll(static touch => touch.Phase >= TouchPhase.Ended);
        keys.RemoveAll(static key => key.Phase >= TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = phase };
        for (int i = 0; i < keys.Count; i++)
            keys[i] = keys[i] with { Phase = phase };
    }

    private bool MustWait(InputEvent input) => input.Kind switch
    {
        <= InputKind.PointerCancel => IndexOf(input.Finger) is >= 0 and var i && IsEdge(touches[i].Phase),
        InputKind.KeyDown or InputKind.KeyUp => IndexOf(input.Key) is >= 0 and var i && IsEdge(keys[i].Phase),
        _ => false,
    };

    private static bool IsEdge(TouchPhase phase) => phase is not (TouchPhase.Moved or TouchPhase.Stationary);

    private void Apply(InputEvent input, InputRouter router)
    {
        int finger = IndexOf(input.Finger);
        int key = IndexOf(input.Key);
        switch (input.Kind)
        {
            case InputKind.PointerDown when finger < 0:
                Report(input, "down");
                touches.Add(new Touch(input.Finger, input.Position, TouchPhase.Began, router.Press(input.Finger, input.Position, input.WithControl)));
                break;
            case InputKind.PointerMove:
                if (finger >= 0)
                    touches[finger] = touches[finger] with { Position = input.Position, Phase = TouchPhase.Moved };
                router.Move(input.Finger, input.Position);
                break;
            case InputKind.PointerUp or InputKind.PointerCancel when finger >= 0:
                bool canceled = input.Kind == InputKind.PointerCancel;
                Report(input, canceled ? "canceled" : "up");
                touches[finger] = touches[finger] with { Position = input.Position, Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
                router.Release(input.Finger, input.Position, canceled);
                break;
            case InputKind.Wheel:
                router.Wheel(input.Position, input.Notches);
                break;
            case InputKind.KeyDown when key < 0:
                if (!router.Type(input) && input.Key != Key.Paste)
                    keys.Add(new KeyTouch(input.Key, TouchPhase.Began));
                break;
            case InputKind.KeyUp when key >= 0:
                keys[key] = keys[key] with { Phase = TouchPhase.Ended };
                break;
            case InputKind.KeyRepeat or InputKind.Text or InputKind.Composition:
                router.Type(input);
                break;
        }
    }

    private void Report(in InputEvent input, string phase)
    {
        if (ReportsPresses)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Finger {input.Finger} {phase} at {input.Position.X:0},{input.Position.Y:0}"));
    }

    private int IndexOf(int finger)
    {
        int i = touches.Count - 1;
        while (i >= 0 && touches[i].FingerId != finger)
            i--;
        return i;
    }

    private int IndexOf(Key key)
    {
        int i = keys.Count - 1;
        while (i >= 0 && keys[i].Key != key)
            i--;
        return i;
    }

    private readonly record struct Stamped(InputEvent Event, long At);
}
