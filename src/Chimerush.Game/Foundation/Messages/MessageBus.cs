namespace Chimerush.Game;

/// <summary>App-wide notifications. Announcements are queued and delivered in order on the next tick, within a time budget.</summary>
public sealed class MessageBus : SingletonMono<MessageBus>
{
    private const float MAX_FRAME_TIME = 1f / 60;

    private readonly Dictionary<MessageBusType, List<Action<Message>?>> listeners = new(50);
    private readonly Queue<Message> normalMSGs = new(25);
    private Job? drain;
    private int deliveriesInProgress;

    public static void Annouce(Message message) => Instance.SendMessage(message, immidiately: false);

    /// <summary>Delivers at once, ahead of everything queued.</summary>
    public static void AnnouceHighPriorityMessage(Message message) => Instance.SendMessage(message, immidiately: true);

    /// <summary>Starts the deliveries. What was announced before waits until then.</summary>
    public void Initialize() => drain ??= Run(ProcessMessage());

    /// <summary>A handler that is subscribed twice is called twice.</summary>
    public void Subscribe(MessageBusType type, Action<Message> handler)
    {
        if (!listeners.TryGetValue(type, out var handlers))
            listeners[type] = handlers = new(20);
        if (deliveriesInProgress == 0)
            handlers.RemoveAll(static entry => entry is null);
        handlers.Add(handler);
    }

    /// <summary>Removes one subscription of the handler, if there is one.</summary>
    public void Unsubscribe(MessageBusType type, Action<Message> handler)
    {
        // The slot is only emptied: closing the gap would make a delivery in progress skip the next handler.
        if (listeners.TryGetValue(type, out var handlers) && handlers.IndexOf(handler) is >= 0 and var index)
            handlers[index] = null;
    }

    public void SendMessage(Message message, bool immidiately)
    {
        if (immidiately)
            DispatchMessage(message);
        else
            normalMSGs.Enqueue(message);
    }

    // A save that has been asked for must not be lost to the quit.
    protected override void OnApplicationQuit()
    {
        for (int waiting = normalMSGs.Count; waiting > 0; waiting--)
            DispatchMessage(normalMSGs.Dequeue());
    }

    private void DispatchMessage(Message message)
    {
        if (!listeners.TryGetValue(message.messageType, out var handlers))
            return;

        deliveriesInProgress++;
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is { } handler)
                Log.Guard(message, handler);
        }

        deliveriesInProgress--;
    }

    private IEnumerator<Wait> ProcessMessage()
    {
        while (true)
        {
            yield return Wait.Frame;
            double lastBreakTime = Time.Real;
            while (normalMSGs.TryDequeue(out var message))
            {
                DispatchMessage(message);
                if (Time.Real - lastBreakTime >= MAX_FRAME_TIME)
                    break;
            }
        }
    }
}
