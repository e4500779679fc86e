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

    readonly Dictionary<string, StoredField> m_fields = StoredFields(typeof(T)).ToDictionary(MemberName, StoredField.Of);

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
            field.Write(ref writer, value, options);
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
                field.Read(ref reader, record, options);
            else
                reader.Skip();
        }
        reader.Depth--;
        return (T)record;
    }

    static IEnumerable<FieldInfo> StoredFields(Type? type) =>
        type == null ? [] : StoredFields(type.BaseType).Concat(type.GetFields(Declared).Where(IsStored));

    static bool IsStored(FieldInfo field) => !field.IsDefined(typeof(NonSerializedAttribute));

    // The compiler calls the field behind an automatic property "<name>k__BackingField".
    static string MemberName(FieldInfo field) => field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}

/// <summary>One field of a record, bound to the formatter of its type.</summary>
internal abstract class StoredField
{
    public static StoredField Of(FieldInfo field) =>
        (StoredField)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(field.FieldType), field)!;

    public abstract void Write(ref MessagePackWriter writer, object record, MessagePackSerializerOptions options);

    public abstract void Read(ref MessagePackReader reader, object record, MessagePackSerializerOptions options);

    // The serialiser's untyped calls would do, but they compile code for every type and so delay the game's start.
    sealed class Typed<T>(FieldInfo field) : StoredField
    {
        public override void Write(ref MessagePackWriter writer, object record, MessagePackSerializerOptions options) =>
            options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, (T)field.GetValue(record)!, options);

        public override void Read(ref MessagePackReader reader, object record, MessagePackSerializerOptions options) =>
            field.SetValue(record, options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options));
    }
}
