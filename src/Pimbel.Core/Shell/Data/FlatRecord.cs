using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Pimbel;

/// <summary>
/// One record of numbers and flags in the MS-NRBF format. Reading creates the type that the caller expects and no other,
/// whatever the bytes name. It reads and writes a record's own fields, the hidden ones behind its properties too, as only the
/// shell may; the rest of the game stores a record through it (<see cref="GameConfig.SetClass{T}"/>).
/// </summary>
public static class FlatRecord
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte PrimitiveMember = 0;

    /// <summary>Each type's code in the format, and how a value of it is written.</summary>
    [ProcessWide]
    private static readonly Dictionary<Type, (byte Code, Action<BinaryWriter, object> Write)> primitives = new()
    {
        [typeof(bool)] = (1, (writer, value) => writer.Write((bool)value)),
        [typeof(byte)] = (2, (writer, value) => writer.Write((byte)value)),
        [typeof(double)] = (6, (writer, value) => writer.Write((double)value)),
        [typeof(int)] = (8, (writer, value) => writer.Write((int)value)),
        [typeof(long)] = (9, (writer, value) => writer.Write((long)value)),
        [typeof(float)] = (11, (writer, value) => writer.Write((float)value)),
        [typeof(uint)] = (15, (writer, value) => writer.Write((uint)value)),
        [typeof(ulong)] = (16, (writer, value) => writer.Write((ulong)value)),
    };

    public static byte[] Write(object record)
    {
        var type = record.GetType();
        var fields = FieldsOf(type);
        if (fields.Find(field => !primitives.ContainsKey(field.FieldType)) is { } odd)
            throw new NotSupportedException($"{type.Name}.{odd.Name} is neither a number nor a flag.");

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Begin(writer, SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(writer, SerializationRecordType.BinaryLibrary, LibraryId);
        writer.Write(type.Assembly.FullName!);

        Begin(writer, SerializationRecordType.ClassWithMembersAndTypes, RootId);
        writer.Write(type.FullName!);
        writer.Write(fields.Count);
        fields.ForEach(field => writer.Write(field.Name));
        fields.ForEach(_ => writer.Write(PrimitiveMember));
        fields.ForEach(field => writer.Write(primitives[field.FieldType].Code));
        writer.Write(LibraryId);
        fields.ForEach(field => primitives[field.FieldType].Write(writer, field.GetValue(record)!));

        Begin(writer, SerializationRecordType.MessageEnd);
        return bytes.ToArray();
    }

    /// <summary>Null unless the bytes hold a record of just that type.</summary>
    public static T? Read<T>(byte[] bytes) where T : class, new()
    {
        if (Decode(bytes) is not ClassRecord stored || !stored.TypeNameMatches(typeof(T)))
            return null;

        var record = new T();
        foreach (var field in FieldsOf(typeof(T)))
        {
            if (!stored.HasMember(field.Name) || stored.GetRawValue(field.Name) is not { } value || value.GetType() != field.FieldType)
                return null;
            field.SetValue(record, value);
        }

        return record;
    }

    private static List<FieldInfo> FieldsOf(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)];

    private static void Begin(BinaryWriter writer, SerializationRecordType kind, params ReadOnlySpan<int> numbers)
    {
        writer.Write((byte)kind);
        foreach (var number in numbers)
            writer.Write(number);
    }

    private static SerializationRecord? Decode(byte[] bytes)
    {
        try
        {
            return NrbfDecoder.Decode(new MemoryStream(bytes));
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
