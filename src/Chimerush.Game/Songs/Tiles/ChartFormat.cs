using System.Buffers;
using MessagePack;
using MessagePack.Resolvers;

namespace Chimerush.Game;

/// <summary>
/// The bytes of a compiled chart: the name of the record's type, then the record with its fields by name. The name is only
/// compared; the caller alone chooses the type that is read. It needs no engine.
/// </summary>
public static class ChartFormat
{
    private static readonly MessagePackSerializerOptions Options =
        ContractlessStandardResolver.Options.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] Serialize<T>(T record) where T : class
    {
        var bytes = new ArrayBufferWriter<byte>();
        MessagePackSerializer.Serialize(bytes, typeof(T).Name, Options);
        MessagePackSerializer.Serialize(bytes, record, Options);
        return bytes.WrittenSpan.ToArray();
    }

    /// <returns>Null when the bytes hold a record of another type.</returns>
    /// <exception cref="InvalidDataException">The bytes are damaged.</exception>
    public static T? Deserialize<T>(byte[] bytes) where T : class
    {
        try
        {
            string? type = MessagePackSerializer.Deserialize<string?>(bytes, Options, out int start);
            return type == typeof(T).Name ? MessagePackSerializer.Deserialize<T?>(bytes.AsMemory(start), Options) : null;
        }
        catch (MessagePackSerializationException failure)
        {
            throw new InvalidDataException(failure.GetBaseException().Message, failure);
        }
    }
}
