using System.Globalization;

/// <summary>
/// Formats with a custom numeric pattern, rounding halves to the even neighbour. The platform's custom patterns round
/// halves away from zero; the value is rounded here first, on the decimal number it shows as (15 significant digits,
/// the precision the pattern itself works at), so 1.125 and 1245 / 1000 both count as halves.
/// </summary>
internal static class HalfEvenFormat
{
    private const double DecimalRange = 7.9e28;

    private static PatternPlaces _last = new("0.##", 2);

    public static string Format(double value, string format, IFormatProvider culture) =>
        DecimalsOf(format) is int places ? RoundHalfEven(value, places).ToString(format, culture) : value.ToString(format, culture);

    /// <summary>A single-precision value is judged on its own 7-digit decimal form.</summary>
    public static string Format(float value, string format, IFormatProvider culture)
    {
        if (DecimalsOf(format) is not int places || !(Math.Abs(value) < DecimalRange) || places > 28) return value.ToString(format, culture);
        return ((float)Math.Round((decimal)value, places, MidpointRounding.ToEven)).ToString(format, culture);
    }

    /// <summary>The value rounded to <paramref name="places"/> decimals, halves to the even neighbour; beyond the decimal range it is left as it is.</summary>
    public static double RoundHalfEven(double value, int places)
    {
        if (!(Math.Abs(value) < DecimalRange) || places > 28) return value;
        return (double)Math.Round((decimal)value, places, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The decimal places at which a custom pattern rounds (its percent and per-mille signs included), or null for
    /// what this does not cover: standard formats (their halves already go to even), exponents, sections and scaling commas.
    /// </summary>
    private static int? DecimalsOf(string? format)
    {
        PatternPlaces last = _last;
        if (ReferenceEquals(last.Format, format) || last.Format == format) return last.Places;
        int? places = Parse(format);
        if (format is not null) _last = new PatternPlaces(format, places);
        return places;
    }

    private static int? Parse(string? format)
    {
        if (string.IsNullOrEmpty(format) || IsStandard(format)) return null;
        int decimals = 0, shift = 0;
        bool afterPoint = false;
        for (int i = 0; i < format.Length; i++)
        {
            char c = format[i];
            switch (c)
            {
                case '\\':
                    i++;
                    break;
                case '\'' or '"':
                    int close = format.IndexOf(c, i + 1);
                    if (close < 0) return null;
                    i = close;
                    break;
                case ';':
                    return null;
                case 'E' or 'e' when i + 1 < format.Length && format[i + 1] is '0' or '+' or '-':
                    return null;
                case ',' when !afterPoint && (i + 1 == format.Length || format[i + 1] is '.' or ','):
                    return null;
                case '.':
                    afterPoint = true;
                    break;
                case '0' or '#' when afterPoint:
                    decimals++;
                    break;
                case '%':
                    shift += 2;
                    break;
                case '\u2030':
                    shift += 3;
                    break;
            }
        }
        return decimals + shift;
    }

    private static bool IsStandard(string format) =>
        format.Length <= 3 && char.IsAsciiLetter(format[0]) && format.AsSpan(1).IndexOfAnyExceptInRange('0', '9') < 0;

    private sealed record PatternPlaces(string Format, int? Places);
}
