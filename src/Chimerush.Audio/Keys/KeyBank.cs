using System.Runtime.InteropServices;

namespace Chimerush.Audio;

/// <summary>How one note id sounds: a clip, played at a speed that puts it in tune.</summary>
public readonly record struct KeySample(AudioClip Clip, float Speed);

/// <summary>
/// The stored form of a key pool: a count, a table with an entry for each id, then the clips, which neighbouring keys share.
/// Reading it costs only the table.
/// </summary>
public static class KeyBank
{
    /// <exception cref="InvalidDataException">The bytes are no bank.</exception>
    public static Dictionary<int, KeySample> Read(ReadOnlyMemory<byte> stored)
    {
        try
        {
            var table = MemoryMarshal.Cast<byte, Entry>(stored.Span[sizeof(int)..])[..BitConverter.ToInt32(stored.Span)];
            var clips = stored[(sizeof(int) + MemoryMarshal.AsBytes(table).Length)..];
            var keys = new Dictionary<int, KeySample>(table.Length);
            foreach (var entry in table)
                keys[entry.Id] = new KeySample(AudioClip.Read(clips.Slice(entry.Start, entry.Length)), entry.Speed);
            return keys;
        }
        catch (ArgumentException failure)
        {
            throw new InvalidDataException("The key samples are damaged.", failure);
        }
    }

    public static byte[] Write(IReadOnlyDictionary<int, KeySample> keys)
    {
        using var clips = new MemoryStream();
        var places = new Dictionary<AudioClip, Entry>();
        foreach (var clip in keys.Values.Select(key => key.Clip).Distinct())
        {
            byte[] bytes = clip.ToBytes();
            places[clip] = new Entry { Start = (int)clips.Length, Length = bytes.Length };
            clips.Write(bytes);
        }

        Entry[] table = [.. keys.Select(key => places[key.Value.Clip] with { Id = key.Key, Speed = key.Value.Speed })];
        return [.. BitConverter.GetBytes(table.Length), .. MemoryMarshal.AsBytes(table.AsSpan()), .. clips.ToArray()];
    }

    private readonly record struct Entry(int Id, float Speed, int Start, int Length);
}
