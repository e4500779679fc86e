using System.Buffers;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace QZ;

/// <summary>The bytes of an object file: three MessagePack values, being the root's type name, a checksum and the object.</summary>
internal static class ObjectFile
{
    static readonly MessagePackSerializerOptions Options =
        new MessagePackSerializerOptions(new Resolver()).WithSecurity(MessagePackSecurity.UntrustedData);

    public static bool IsSerializable(Type type) => type.IsDefined(typeof(SerializableAttribute), inherit: false);

    public static byte[] Pack<T>(T data) where T : class
    {
        byte[] body = data.GetType() == typeof(T)
            ? MessagePackSerializer.Serialize(data, Options)
            : MessagePackSerializer.Serialize(data.GetType(), data, Options);
        var file = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(file);
        writer.Write(data.GetType().ToString());
        writer.Write(Checksum(body));
        writer.Write(body);
        writer.Flush();
        return file.WrittenSpan.ToArray();
    }

    public static T? Unpack<T>(byte[] file) where T : class
    {
        var reader = new MessagePackReader(file);

        // The name is only compared: the caller alone decides which type is built.
        if (reader.ReadString() != typeof(T).ToString())
            throw new InvalidDataException($"The file does not hold a {typeof(T)}.");

        // Without the checksum, a damaged member name would pass for a member that an older build did not have.
        uint checksum = reader.ReadUInt32();
        byte[] body = reader.ReadBytes()?.ToArray() ?? [];
        if (Checksum(body) != checksum)
            throw new InvalidDataException($"The stored {typeof(T)} is damaged.");

        return MessagePackSerializer.Deserialize<T>(body, Options);
    }

    static uint Checksum(byte[] bytes) => bytes.Aggregate(uint.MaxValue, BitOperations.Crc32C);

    /// <summary>Knows plain values, the standard collections and serialisable records, and nothing that could name a type.</summary>
    sealed class Resolver : IFormatterResolver
    {
        public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

        static class Cache<T>
        {
            public static readonly IMessagePackFormatter<T>? Formatter =
                typeof(T) == typeof(DateTime) ? (IMessagePackFormatter<T>)(object)new WallClockFormatter()
                : BuiltinResolver.Instance.GetFormatter<T>()
                    ?? DynamicGenericResolver.Instance.GetFormatter<T>()
                    ?? (IsSerializable(typeof(T)) ? new FieldFormatter<T>() : null);
        }
    }

    /// <summary>Stores a time as the clock on the wall showed it, untouched by time zones.</summary>
    [ExcludeFormatterFromSourceGeneratedResolver]
    internal sealed class WallClockFormatter : IMessagePackFormatter<DateTime>
    {
        public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options) =>
            writer.Write(value.Ticks);

        public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => new(reader.ReadInt64());
    }
}
