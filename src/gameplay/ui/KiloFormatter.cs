using System.Globalization;

/// <summary>Short HUD labels for large numbers: K, M and B from a thousand, a million and a billion on; halves round to even.</summary>
public static class KiloFormatter
{
    /// <summary>The threshold tests come before rounding, so 999.999 with "0.##" gives "1000".</summary>
    public static string ToKMB(double number, string format)
    {
        if (number >= 1_000_000_000) return Pattern(number / 1_000_000_000, format) + "B";
        if (number >= 1_000_000) return Pattern(number / 1_000_000, format) + "M";
        if (number >= 1_000) return Pattern(number / 1_000, format) + "K";
        return Pattern(number, format);
    }

    public static string ToKMB(int number, string format) => ToKMB((double)number, format);

    public static string ToKMB(float number, string format) => ToKMB((double)number, format);

    public static string ToKMBLimit(double number, double limitValue, string format) =>
        number < limitValue ? Pattern(number, format) : ToKMB(number, format);

    public static string ToKMBLimit(int number, double limitValue, string format) =>
        number < limitValue ? number.ToString(format, CultureInfo.CurrentCulture) : ToKMB(number, format);

    public static string ToKMBLimit(float number, double limitValue, string format) =>
        number < limitValue ? HalfEvenFormat.Format(number, format, CultureInfo.CurrentCulture) : ToKMB(number, format);

    public static double ToRoundValue(double value) => Math.Round(value, MidpointRounding.ToEven);

    public static string ToRoundString(double value) => ToRoundValue(value).ToString(CultureInfo.CurrentCulture);

    public static string FormatNumberWithPeriods(int number) => number.ToString("N0", CultureInfo.InvariantCulture).Replace(",", ".");

    public static string FormatNumberWithPeriods(double number) => number.ToString("N0", CultureInfo.InvariantCulture).Replace(",", ".");

    private static string Pattern(double number, string format) => HalfEvenFormat.Format(number, format, CultureInfo.CurrentCulture);
}
