namespace Chimerush.Audio;

/// <summary>Either a change to make on the audio thread or a note to strike there, with the timestamp of the asking.</summary>
internal readonly record struct Command(long Timestamp, Action? Change, INoteSource? Source = null, Note Note = default);

/// <summary>A ring that any thread may write to and that the audio thread reads without ever waiting.</summary>
internal sealed class CommandQueue
{
    private const int Capacity = 1024;

    private readonly Command[] ring = new Command[Capacity];
    private readonly Lock writers = new();
    private long written;
    private long read;

    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>
    /// Drops the command when nobody reads and the ring fills up. Notes may use only half of it, so that changes survive.
    /// </summary>
    public void Add(in Command command)
    {
        lock (writers)
        {
            if (Count >= (command.Change is null ? Capacity / 2 : Capacity))
                return;
            ring[written % Capacity] = command;
            Volatile.Write(ref written, written + 1);
        }
    }

    /// <summary>The oldest command. There must be one.</summary>
    public Command Take()
    {
        ref var slot = ref ring[read % Capacity];
        var command = slot;
        slot = default;
        Volatile.Write(ref read, read + 1);
        return command;
    }
}
