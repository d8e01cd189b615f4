namespace Kelvaris.Core.Runtime.Utils;

/// <summary>The longest digit string <see cref="NumberConverter"/> prints in full: 3, 6, 9 or 12 digits.</summary>
public enum NumberLengthType : byte
{
    Short = 1,
    Medium = 2,
    Long = 3,
    VeryLong = 4,
}
