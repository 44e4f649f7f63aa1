namespace Chimerush.Game;

/// <summary>Reads a MIDI file's bytes from the front. Reading past their end is an <see cref="InvalidDataException"/>.</summary>
/// <param name="whenCutShort">The message of that exception.</param>
internal ref struct MidiBytes(ReadOnlySpan<byte> bytes, string whenCutShort)
{
    private const int MaxVarIntBytes = 4;

    private ReadOnlySpan<byte> rest = bytes;

    public readonly bool IsAtEnd => rest.IsEmpty;

    public readonly byte Peek() => IsAtEnd ? throw new InvalidDataException(whenCutShort) : rest[0];

    public byte Byte() => Take(1)[0];

    public ReadOnlySpan<byte> Take(uint count)
    {
        if (count > rest.Length)
            throw new InvalidDataException(whenCutShort);
        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }

    public void SkipPast(byte marker) =>
        rest = rest.IndexOf(marker) is >= 0 and int at ? rest[(at + 1)..] : throw new InvalidDataException(whenCutShort);

    public uint BigEndian(uint byteCount)
    {
        uint value = 0;
        foreach (byte next in Take(byteCount))
            value = value << 8 | next;
        return value;
    }

    /// <summary>A number of seven bits a byte, whose top bit says that another byte follows.</summary>
    public uint VarInt()
    {
        uint value = 0;
        for (int count = 0; count < MaxVarIntBytes; count++)
        {
            byte next = Byte();
            value = value << 7 | next & 0x7Fu;
            if (next < 0x80)
                return value;
        }

        throw new InvalidDataException("Invalid Var Int");
    }
}
