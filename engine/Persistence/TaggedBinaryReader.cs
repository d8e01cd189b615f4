using System.Collections;
using System.Reflection;
using System.Text;

namespace Velocrant.Engine;

/// <summary>
/// Reads what <see cref="TaggedBinaryWriter"/> wrote, in two passes: the first reads every value and
/// record and resolves their types against the allow-list; the second creates the objects and links
/// them, so a reference may point at a record that comes later in the stream. Faults throw
/// <see cref="InvalidDataException"/>.
/// </summary>
internal sealed class TaggedBinaryReader
{
    private readonly BinaryReader _in;
    private readonly BinaryTypeAllowList _allowed;
    private readonly List<Type?> _types = [];
    private readonly Dictionary<Type, FieldInfo?[]> _layouts = [];
    private readonly List<RawRecord> _records = [];
    private object[] _instances = [];

    private TaggedBinaryReader(Stream stream, BinaryTypeAllowList allowed)
    {
        _in = new BinaryReader(stream, new UTF8Encoding(false, false), leaveOpen: true);
        _allowed = allowed;
    }

    public static object? Read(Stream stream, BinaryTypeAllowList allowed)
    {
        var reader = new TaggedBinaryReader(stream, allowed);
        try
        {
            return reader.ReadGraph();
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("The tagged binary data is cut short.", e);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            throw new InvalidDataException($"The tagged binary data is corrupt: {e.Message}", e);
        }
    }

    private object? ReadGraph()
    {
        Span<byte> header = stackalloc byte[TaggedBinaryWriter.Magic.Length + 1];
        _in.BaseStream.ReadExactly(header);
        if (!header[..^1].SequenceEqual(TaggedBinaryWriter.Magic)) throw Corrupt("it does not start as tagged binary data");
        if (header[^1] != TaggedBinaryWriter.Version) throw Corrupt($"format version {header[^1]} is not known");

        object? root = ReadValue(0);
        for (var tag = ReadTag(); tag != BinaryTag.End; tag = ReadTag()) _records.Add(ReadRecord(tag));

        _instances = _records.Select(CreateInstance).ToArray();
        for (int i = 0; i < _records.Count; i++)
        {
            if (_records[i].Kind != BinaryTag.DictionaryRecord) Fill(_records[i], _instances[i]);
        }
        // Dictionaries last, once the objects used as keys hold their fields.
        for (int i = 0; i < _records.Count; i++)
        {
            if (_records[i].Kind == BinaryTag.DictionaryRecord) Fill(_records[i], _instances[i]);
        }
        return Resolve(root, typeof(object), "the root");
    }

    private object? ReadValue(int depth) => ReadTag() switch
    {
        BinaryTag.Null => null,
        BinaryTag.Reference => new RecordReference(ReadCount()),
        BinaryTag.Boolean => _in.ReadBoolean(),
        BinaryTag.Byte => _in.ReadByte(),
        BinaryTag.SByte => _in.ReadSByte(),
        BinaryTag.Int16 => _in.ReadInt16(),
        BinaryTag.UInt16 => _in.ReadUInt16(),
        BinaryTag.Int32 => _in.ReadInt32(),
        BinaryTag.UInt32 => _in.ReadUInt32(),
        BinaryTag.Int64 => _in.ReadInt64(),
        BinaryTag.UInt64 => _in.ReadUInt64(),
        BinaryTag.Single => _in.ReadSingle(),
        BinaryTag.Double => _in.ReadDouble(),
        BinaryTag.Decimal => ReadDecimal(),
        BinaryTag.Char => (char)_in.ReadUInt16(),
        BinaryTag.String => _in.ReadString(),
        BinaryTag.DateTime => DateTime.FromBinary(_in.ReadInt64()),
        BinaryTag.TimeSpan => new TimeSpan(_in.ReadInt64()),
        BinaryTag.Guid => new Guid(ReadBytes(16)),
        BinaryTag.Enum => ReadEnum(),
        BinaryTag.Struct => ReadStruct(depth),
        var tag => throw Corrupt($"a value was expected, found tag {(byte)tag}"),
    };

    private object ReadEnum()
    {
        Type type = ReadType();
        if (!type.IsEnum) throw Corrupt($"'{type}' is not an enum");
        long bits = _in.ReadInt64();
        return Enum.GetUnderlyingType(type) == typeof(ulong) ? Enum.ToObject(type, unchecked((ulong)bits)) : Enum.ToObject(type, bits);
    }

    private RawObject ReadStruct(int depth)
    {
        if (depth > TaggedBinaryWriter.MaxInlineDepth) throw Corrupt("structs nest too deeply");
        Type type = ReadType();
        if (!type.IsValueType || type.IsEnum || BinaryContract.IsScalar(type) || !BinaryContract.IsSerializable(type))
            throw Corrupt($"'{type}' is not a serializable struct");
        FieldInfo?[] layout = ReadLayout(type);
        return new RawObject(type, layout, ReadValues(layout.Length, depth + 1));
    }

    private RawRecord ReadRecord(BinaryTag tag)
    {
        switch (tag)
        {
            case BinaryTag.ObjectRecord:
                Type type = ReadType();
                if (type.IsValueType || type.IsAbstract || type.IsInterface || type.IsArray || BinaryContract.IsScalar(type)
                    || BinaryContract.IsList(type) || BinaryContract.IsDictionary(type) || !BinaryContract.IsSerializable(type))
                    throw Corrupt($"'{type}' cannot be an object record");
                FieldInfo?[] layout = ReadLayout(type);
                return new RawRecord(tag, type, layout, ReadValues(layout.Length, 0), null);
            case BinaryTag.ArrayRecord:
                Type arrayType = Serializable(ReadType().MakeArrayType());
                return new RawRecord(tag, arrayType, null, ReadValues(ReadCount(), 0), null);
            case BinaryTag.ListRecord:
                Type listType = Serializable(typeof(List<>).MakeGenericType(ReadType()));
                return new RawRecord(tag, listType, null, ReadValues(ReadCount(), 0), null);
            case BinaryTag.DictionaryRecord:
                Type keyType = ReadType();
                Type dictionaryType = Serializable(typeof(Dictionary<,>).MakeGenericType(keyType, ReadType()));
                int count = ReadCount();
                var keys = new List<object?>();
                var values = new List<object?>();
                for (int i = 0; i < count; i++)
                {
                    keys.Add(ReadValue(0));
                    values.Add(ReadValue(0));
                }
                return new RawRecord(tag, dictionaryType, null, values, keys);
            default:
                throw Corrupt($"a record was expected, found tag {(byte)tag}");
        }
    }

    /// <summary>Read item by item, so a corrupt count meets the end of the data instead of allocating it.</summary>
    private List<object?> ReadValues(int count, int depth)
    {
        var values = new List<object?>();
        for (int i = 0; i < count; i++) values.Add(ReadValue(depth));
        return values;
    }

    /// <summary>The fields named in the stream, mapped to the type's current fields; a name it no longer has maps to null and is skipped.</summary>
    private FieldInfo?[] ReadLayout(Type type)
    {
        if (_layouts.TryGetValue(type, out FieldInfo?[]? known)) return known;
        Dictionary<string, FieldInfo> current = BinaryContract.FieldsOf(type).ToDictionary(f => f.Name, f => f.Field);
        int count = ReadCount();
        var layout = new List<FieldInfo?>();
        for (int i = 0; i < count; i++) layout.Add(current.GetValueOrDefault(_in.ReadString()));
        FieldInfo?[] result = layout.ToArray();
        _layouts.Add(type, result);
        return result;
    }

    private Type ReadType(int depth = 0)
    {
        if (depth > TaggedBinaryWriter.MaxInlineDepth) throw Corrupt("type descriptions nest too deeply");
        int number = ReadCount();
        if (number < _types.Count) return _types[number] ?? throw Corrupt("a type refers to itself");
        if (number > _types.Count) throw Corrupt($"type number {number} is out of sequence");
        _types.Add(null);
        Type type;
        switch ((BinaryTypeKind)_in.ReadByte())
        {
            case BinaryTypeKind.Array:
                type = Serializable(ReadType(depth + 1).MakeArrayType());
                break;
            case BinaryTypeKind.Named:
                string assembly = _in.ReadString();
                Type named = _allowed.Resolve(assembly, _in.ReadString());
                int argumentCount = ReadCount();
                if (argumentCount != (named.IsGenericTypeDefinition ? named.GetGenericArguments().Length : 0))
                    throw Corrupt($"'{named}' is given {argumentCount} generic arguments");
                var arguments = new Type[argumentCount];
                for (int i = 0; i < argumentCount; i++) arguments[i] = ReadType(depth + 1);
                type = argumentCount == 0 ? named : named.MakeGenericType(arguments);
                break;
            default:
                throw Corrupt("a type description is damaged");
        }
        _types[number] = type;
        return type;
    }

    private object CreateInstance(RawRecord record) => record.Kind switch
    {
        BinaryTag.ArrayRecord => Array.CreateInstance(record.Type.GetElementType()!, record.Values.Count),
        BinaryTag.ObjectRecord => InstanceFactory.Create(record.Type),
        _ => Activator.CreateInstance(record.Type)!,
    };

    private void Fill(RawRecord record, object instance)
    {
        switch (record.Kind)
        {
            case BinaryTag.ObjectRecord:
                SetFields(instance, record.Layout!, record.Values);
                break;
            case BinaryTag.ArrayRecord:
                Type element = record.Type.GetElementType()!;
                var array = (Array)instance;
                for (int i = 0; i < record.Values.Count; i++) array.SetValue(Resolve(record.Values[i], element, "an array item"), i);
                break;
            case BinaryTag.ListRecord:
                Type item = record.Type.GetGenericArguments()[0];
                var list = (IList)instance;
                foreach (object? value in record.Values) list.Add(Resolve(value, item, "a list item"));
                break;
            case BinaryTag.DictionaryRecord:
                Type[] types = record.Type.GetGenericArguments();
                var dictionary = (IDictionary)instance;
                for (int i = 0; i < record.Values.Count; i++)
                {
                    object key = Resolve(record.Keys![i], types[0], "a dictionary key") ?? throw Corrupt("a dictionary key is null");
                    if (dictionary.Contains(key)) throw Corrupt($"the dictionary key {key} appears twice");
                    dictionary.Add(key, Resolve(record.Values[i], types[1], "a dictionary value"));
                }
                break;
        }
    }

    private void SetFields(object instance, FieldInfo?[] layout, List<object?> values)
    {
        for (int i = 0; i < layout.Length; i++)
        {
            if (layout[i] is { } field) field.SetValue(instance, Resolve(values[i], field.FieldType, $"field {field.Name}"));
        }
    }

    /// <summary>Turns a value of the first pass into the object it stands for, checking that it fits where it goes.</summary>
    private object? Resolve(object? raw, Type target, string where)
    {
        object? value = raw switch
        {
            RecordReference reference => reference.Number < _instances.Length
                ? _instances[reference.Number]
                : throw Corrupt($"{where} refers to record {reference.Number}, which does not exist"),
            RawObject structValue => BuildStruct(structValue),
            _ => raw,
        };
        Type accepted = Nullable.GetUnderlyingType(target) ?? target;
        bool fits = value is null ? !target.IsValueType || accepted != target : accepted.IsInstanceOfType(value);
        if (!fits) throw Corrupt($"{where} of type {target.Name} cannot hold {value?.GetType().Name ?? "null"}");
        return value;
    }

    private object BuildStruct(RawObject raw)
    {
        object boxed = InstanceFactory.Create(raw.Type);
        SetFields(boxed, raw.Layout, raw.Values);
        return boxed;
    }

    private static Type Serializable(Type type) =>
        BinaryContract.IsSerializable(type) ? type : throw Corrupt($"'{type}' is not serializable");

    private BinaryTag ReadTag() => (BinaryTag)_in.ReadByte();

    private int ReadCount()
    {
        int count = _in.Read7BitEncodedInt();
        return count >= 0 ? count : throw Corrupt("a count is negative");
    }

    /// <summary>Built from its four parts, so invalid bits raise an argument error rather than an I/O error.</summary>
    private decimal ReadDecimal()
    {
        Span<int> bits = [_in.ReadInt32(), _in.ReadInt32(), _in.ReadInt32(), _in.ReadInt32()];
        return new decimal(bits);
    }

    private byte[] ReadBytes(int count)
    {
        byte[] bytes = _in.ReadBytes(count);
        return bytes.Length == count ? bytes : throw new EndOfStreamException();
    }

    private static InvalidDataException Corrupt(string detail) => new($"The tagged binary data is corrupt: {detail}.");

    private sealed record RecordReference(int Number);

    private sealed record RawObject(Type Type, FieldInfo?[] Layout, List<object?> Values);

    private sealed record RawRecord(BinaryTag Kind, Type Type, FieldInfo?[]? Layout, List<object?> Values, List<object?>? Keys);
}
