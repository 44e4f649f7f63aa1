/*
 * Turns timed messages into the bytes of a MIDI file. The factories pack kind and channel into the
 * status byte; Write sorts the messages, stores each time as the distance from the one before, and
 * puts the header in front once the track's length is known.
 */
namespace Chimerush.Content;

/// <summary>One message of a MIDI file to be, at a time in seconds: status and data bytes.</summary>
public readonly record struct MidiMessage(double Seconds, byte Status, byte First, byte Second)
{
    /// <summary>
    /// The channel must be 0 to 15 to fit the low four bits: channel 9 gives 0x99.
    /// </summary>
    public static MidiMessage NoteOn(double seconds, int channel, int key, int velocity) => new(seconds, (byte)(0x90 | channel), (byte)key, (byte)velocity);

    public static MidiMessage NoteOff(double seconds, int channel, int key) => new(seconds, (byte)(0x80 | channel), (byte)key, 0);

    public static MidiMessage Control(double seconds, int channel, int control, int value) => new(seconds, (byte)(0xB0 | channel), (byte)control, (byte)value);

    public static MidiMessage Program(double seconds, int channel, int program) => new(seconds, (byte)(0xC0 | channel), (byte)program, 0);
}

/// <summary>Writes a Standard MIDI File of one track in which a tick is a millisecond.</summary>
public static class OneTrackMidi
{
    /// <summary>
    /// 500,000 microseconds over 500 ticks makes 1,000 microseconds a tick, which Ticks relies on;
    /// change both together.
    /// </summary>
    private const int TicksPerQuarter = 500, MicrosecondsPerQuarter = 500_000;

    public static byte[] Write(IEnumerable<MidiMessage> messages)
    {
        var track = new List<byte> { 0x00, 0xFF, 0x51, 0x03, MicrosecondsPerQuarter >> 16 & 0xFF, MicrosecondsPerQuarter >> 8 & 0xFF, MicrosecondsPerQuarter & 0xFF };
        long tick = 0;

        // At one moment, notes end before others begin, so that a repeated key sounds again.
        foreach (var message in messages.OrderBy(message => Ticks(message.Seconds)).ThenBy(message => (message.Status & 0xF0) == 0x90 ? 1 : 0))
        {
            long at = Ticks(message.Seconds);
            // Subtracting rounded absolute times keeps rounding errors from adding up, and the
            // sort keeps the difference from going negative.
            VarInt(track, at - tick);
            tick = at;
            track.Add(message.Status);
            track.Add(message.First);
            // A program change carries one data byte; a second would be read as the next delta
            // time.
            if ((message.Status & 0xF0) != 0xC0)
                track.Add(message.Second);
        }

        track.AddRange([0x00, 0xFF, 0x2F, 0x00]);
        var file = new List<byte>();
        file.AddRange("MThd"u8.ToArray());
        BigEndian(file, 6, 4);
        BigEndian(file, 0, 2);
        BigEndian(file, 1, 2);
        BigEndian(file, TicksPerQuarter, 2);
        file.AddRange("MTrk"u8.ToArray());
        BigEndian(file, track.Count, 4);
        file.AddRange(track);
        return [.. file];
    }

    private static long Ticks(double seconds) => (long)Math.Round(Math.Max(seconds, 0) * 1000);

    /// <summary>
    /// Seven bits a byte, highest group first, with the top bit set on all but the last. The stack
    /// reverses the order: 200 pushes 0x48, then 0x81, and is written 81 48.
    /// </summary>
    private static void VarInt(List<byte> bytes, long value)
    {
        var groups = new Stack<byte>();
        groups.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0)
            groups.Push((byte)(0x80 | (value & 0x7F)));
        bytes.AddRange(groups);
    }

    private static void BigEndian(List<byte> bytes, int value, int count)
    {
        for (int shift = (count - 1) * 8; shift >= 0; shift -= 8)
            bytes.Add((byte)(value >> shift & 0xFF));
    }
}
