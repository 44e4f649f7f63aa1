namespace Chimerush.Game;

/// <summary>An announcement on the <see cref="MessageBus"/>. It never changes, so a sender may keep one and announce it again.</summary>
public sealed class Message(MessageBusType type = MessageBusType.NONE, object? data = null)
{
    public readonly MessageBusType messageType = type;
    public readonly object? data = data;
}
