using System.Collections;
using System.Runtime.Serialization;
using System.Text;

namespace Velocrant.Engine;

/// <summary>
/// Writes one object graph. The stream holds the root value, then one record per reference-type object
/// (class instances, arrays, lists, dictionaries) in the order they were first met; references between
/// them are record numbers, so shared objects and cycles come back as they were. Values of other types
/// are written inline. Each type is described once, where it first appears, and referred to by number after.
/// </summary>
internal sealed class TaggedBinaryWriter
{
    public static ReadOnlySpan<byte> Magic => "VTB"u8;
    public const byte Version = 1;

    /// <summary>Structs nested inline deeper than this are refused (only boxed structs holding each other get near it).</summary>
    public const int MaxInlineDepth = 256;

    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _records = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _pending = new();
    private readonly Dictionary<Type, int> _typeNumbers = [];
    private readonly HashSet<Type> _layoutsWritten = [];

    private TaggedBinaryWriter(Stream stream)
    {
        _out = new BinaryWriter(stream, new UTF8Encoding(false, false), leaveOpen: true);
    }

    public static void Write(object? graph, Stream stream)
    {
        var writer = new TaggedBinaryWriter(stream);
        writer._out.Write(Magic);
        writer._out.Write(Version);
        writer.WriteValue(graph, 0);
        while (writer._pending.TryDequeue(out object? next)) writer.WriteRecord(next);
        writer.Tag(BinaryTag.End);
        writer._out.Flush();
    }

    private void WriteValue(object? value, int depth)
    {
        switch (value)
        {
            case null: Tag(BinaryTag.Null); return;
            case bool v: Tag(BinaryTag.Boolean); _out.Write(v); return;
            case byte v: Tag(BinaryTag.Byte); _out.Write(v); return;
            case sbyte v: Tag(BinaryTag.SByte); _out.Write(v); return;
            case short v: Tag(BinaryTag.Int16); _out.Write(v); return;
            case ushort v: Tag(BinaryTag.UInt16); _out.Write(v); return;
            case int v: Tag(BinaryTag.Int32); _out.Write(v); return;
            case uint v: Tag(BinaryTag.UInt32); _out.Write(v); return;
            case long v: Tag(BinaryTag.Int64); _out.Write(v); return;
            case ulong v: Tag(BinaryTag.UInt64); _out.Write(v); return;
            case float v: Tag(BinaryTag.Single); _out.Write(v); return;
            case double v: Tag(BinaryTag.Double); _out.Write(v); return;
            case decimal v: Tag(BinaryTag.Decimal); _out.Write(v); return;
            case char v: Tag(BinaryTag.Char); _out.Write((ushort)v); return;
            case string v: Tag(BinaryTag.String); _out.Write(v); return;
            case DateTime v: Tag(BinaryTag.DateTime); _out.Write(v.ToBinary()); return;
            case TimeSpan v: Tag(BinaryTag.TimeSpan); _out.Write(v.Ticks); return;
            case Guid v: Tag(BinaryTag.Guid); _out.Write(v.ToByteArray()); return;
            case Enum v: Tag(BinaryTag.Enum); WriteType(v.GetType()); _out.Write(EnumBits(v)); return;
        }
        Type type = value.GetType();
        if (!BinaryContract.IsSerializable(type)) throw new SerializationException(BinaryContract.Refusal(type));
        if (type.IsValueType)
        {
            if (depth > MaxInlineDepth) throw new SerializationException($"Structs of type '{type}' nest deeper than {MaxInlineDepth} levels.");
            Tag(BinaryTag.Struct);
            WriteType(type);
            WriteFields(value, type, depth + 1);
            return;
        }
        if (!_records.TryGetValue(value, out int record))
        {
            record = _records.Count;
            _records.Add(value, record);
            _pending.Enqueue(value);
        }
        Tag(BinaryTag.Reference);
        _out.Write7BitEncodedInt(record);
    }

    private void WriteRecord(object value)
    {
        Type type = value.GetType();
        switch (value)
        {
            case Array array:
                Tag(BinaryTag.ArrayRecord);
                WriteType(type.GetElementType()!);
                WriteItems(array, array.Length);
                break;
            case IList list when BinaryContract.IsList(type):
                Tag(BinaryTag.ListRecord);
                WriteType(type.GetGenericArguments()[0]);
                WriteItems(list, list.Count);
                break;
            case IDictionary dictionary when BinaryContract.IsDictionary(type):
                Tag(BinaryTag.DictionaryRecord);
                WriteType(type.GetGenericArguments()[0]);
                WriteType(type.GetGenericArguments()[1]);
                _out.Write7BitEncodedInt(dictionary.Count);
                foreach (DictionaryEntry entry in dictionary)
                {
                    WriteValue(entry.Key, 0);
                    WriteValue(entry.Value, 0);
                }
                break;
            default:
                Tag(BinaryTag.ObjectRecord);
                WriteType(type);
                WriteFields(value, type, 0);
                break;
        }
    }

    private void WriteItems(IEnumerable items, int count)
    {
        _out.Write7BitEncodedInt(count);
        foreach (object? item in items) WriteValue(item, 0);
    }

    /// <summary>The field names go out with the first value of the type; the values always follow in that order.</summary>
    private void WriteFields(object value, Type type, int depth)
    {
        BinaryContract.NamedField[] fields = BinaryContract.FieldsOf(type);
        if (_layoutsWritten.Add(type))
        {
            _out.Write7BitEncodedInt(fields.Length);
            foreach (BinaryContract.NamedField field in fields) _out.Write(field.Name);
        }
        foreach (BinaryContract.NamedField field in fields) WriteValue(field.Field.GetValue(value), depth);
    }

    /// <summary>A type's number; the first time, the number is followed by the type's description.</summary>
    private void WriteType(Type type)
    {
        if (_typeNumbers.TryGetValue(type, out int number))
        {
            _out.Write7BitEncodedInt(number);
            return;
        }
        number = _typeNumbers.Count;
        _typeNumbers.Add(type, number);
        _out.Write7BitEncodedInt(number);
        if (type.IsArray)
        {
            _out.Write((byte)BinaryTypeKind.Array);
            WriteType(type.GetElementType()!);
            return;
        }
        Type named = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        _out.Write((byte)BinaryTypeKind.Named);
        _out.Write(named.Assembly.GetName().Name!);
        _out.Write(named.FullName!);
        Type[] arguments = type.IsGenericType ? type.GetGenericArguments() : [];
        _out.Write7BitEncodedInt(arguments.Length);
        foreach (Type argument in arguments) WriteType(argument);
    }

    private static long EnumBits(Enum value) =>
        Enum.GetUnderlyingType(value.GetType()) == typeof(ulong) ? unchecked((long)Convert.ToUInt64(value)) : Convert.ToInt64(value);

    private void Tag(BinaryTag tag) => _out.Write((byte)tag);
}
