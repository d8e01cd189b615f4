namespace Velocrant.Engine;

/// <summary>The first byte of every value and record of the tagged binary format.</summary>
internal enum BinaryTag : byte
{
    /// <summary>Ends the list of records.</summary>
    End = 0,
    Null = 1,
    /// <summary>A reference-type object, by its record number.</summary>
    Reference = 2,
    Boolean = 3,
    Byte = 4,
    SByte = 5,
    Int16 = 6,
    UInt16 = 7,
    Int32 = 8,
    UInt32 = 9,
    Int64 = 10,
    UInt64 = 11,
    Single = 12,
    Double = 13,
    Decimal = 14,
    Char = 15,
    String = 16,
    DateTime = 17,
    TimeSpan = 18,
    Guid = 19,
    /// <summary>A type, then the member's value as 64 bits.</summary>
    Enum = 20,
    /// <summary>A type, its field names the first time, then the field values.</summary>
    Struct = 21,

    ObjectRecord = 64,
    ArrayRecord = 65,
    ListRecord = 66,
    DictionaryRecord = 67,
}

/// <summary>How a type is described the first time the stream names it.</summary>
internal enum BinaryTypeKind : byte
{
    /// <summary>Assembly name, full name (of the generic definition, if generic), then the generic arguments.</summary>
    Named = 1,
    /// <summary>A one-dimensional array: its element type follows.</summary>
    Array = 2,
}
