using System.Reflection;
using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace QZ;

/// <summary>Stores every field of a record by name, private ones included; a member that the file lacks stays empty.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class FieldFormatter<T> : IMessagePackFormatter<T>
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<string, FieldInfo> m_fields = StoredFields(typeof(T)).ToDictionary(MemberName);

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteMapHeader(m_fields.Count);
        foreach (var (name, field) in m_fields)
        {
            writer.Write(name);
            MessagePackSerializer.Serialize(field.FieldType, ref writer, field.GetValue(value), options);
        }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return default!;

        options.Security.DepthStep(ref reader);
        object record = RuntimeHelpers.GetUninitializedObject(typeof(T));
        for (int left = reader.ReadMapHeader(); left > 0; left--)
        {
            if (m_fields.TryGetValue(reader.ReadString() ?? "", out var field))
                field.SetValue(record, MessagePackSerializer.Deserialize(field.FieldType, ref reader, options));
            else
                reader.Skip();
        }
        reader.Depth--;
        return (T)record;
    }

    static IEnumerable<FieldInfo> StoredFields(Type? type) => type == null
        ? []
        : StoredFields(type.BaseType).Concat(type.GetFields(Declared).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))));

    // The compiler calls the field behind an automatic property "<name>k__BackingField".
    static string MemberName(FieldInfo field) => field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
