using System.Globalization;
using System.Numerics;
using System.Text;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>
/// Display texts of big numbers: in full with commas up to the length type's digit limit, beyond it shortened
/// to at most three leading digits and two decimals with a unit (K, M, B, T, then AA to ZZ, AAA, ...).
/// The builders are shared: main thread only.
/// </summary>
public static class NumberConverter
{
    private const int baseCount = 26;
    private const int offset = 'A';

    private static readonly StringBuilder unitBuilder = new();
    private static readonly StringBuilder numberBuilder = new();

    public static string ToStringN0(BigInteger bigInt, NumberLengthType lengthType)
    {
        string digits = bigInt.ToString(CultureInfo.InvariantCulture);
        int maxLength = GetMaxLength(lengthType);
        return digits.Length <= maxLength
            ? FormatBigNumberWithComma(digits)
            : FormatBigNumberToWord(digits.Length, maxLength, bigInt);
    }

    public static int GetMaxLength(NumberLengthType lengthType) => lengthType switch
    {
        NumberLengthType.Medium => 6,
        NumberLengthType.Long => 9,
        NumberLengthType.VeryLong => 12,
        _ => 3,
    };

    /// <summary>Puts "," between groups of three characters counted from the right.</summary>
    public static string FormatBigNumberWithComma(string numberStr)
    {
        int length = numberStr.Length;
        if (length <= 3) return numberStr;
        numberBuilder.Clear();
        int firstGroup = length % 3 == 0 ? 3 : length % 3;
        numberBuilder.Append(numberStr, 0, firstGroup);
        for (int i = firstGroup; i < length; i += 3) numberBuilder.Append(',').Append(numberStr, i, 3);
        return numberBuilder.ToString();
    }

    /// <summary>The shortened text of <paramref name="number"/>, whose digit count is <paramref name="length"/>.</summary>
    public static string FormatBigNumberToWord(int length, int maxLength, BigInteger number)
    {
        int unit = length / 3;
        if (length % 3 == 0 && length > 5) unit -= 1;
        float shortened = (float)BigInteger.Divide(number, BigInteger.Pow(10, 3 * unit - 2)) / 100f;
        numberBuilder.Clear();
        numberBuilder.AppendFormat(CultureInfo.CurrentCulture, "{0:#,###,##0.##} ", shortened);
        numberBuilder.Append(GetUnit(unit));
        return numberBuilder.ToString();
    }

    /// <summary>The unit of the a-th power of a thousand.</summary>
    public static string GetUnit(int a) => a switch
    {
        1 => "K",
        2 => "M",
        3 => "B",
        4 => "T",
        _ => ConvertToString(a - 5),
    };

    /// <summary>Letter units from index 0: AA, BB, ..., ZZ, AAA, ...</summary>
    public static string ConvertToString(int number)
    {
        unitBuilder.Clear();
        int count = number / baseCount + 2;
        if (count > 0) unitBuilder.Append((char)(offset + number % baseCount), count);
        return unitBuilder.ToString();
    }
}
