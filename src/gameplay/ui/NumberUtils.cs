using System.Globalization;

/// <summary>The older abbreviation: it tests the absolute value, so negative numbers are shortened too.</summary>
public static class NumberUtils
{
    public static string ToShortString(double number)
    {
        double size = Math.Abs(number);
        if (size >= 1_000_000_000) return HalfEvenFormat.Format(number / 1_000_000_000, "0.#", CultureInfo.CurrentCulture) + "B";
        if (size >= 1_000_000) return HalfEvenFormat.Format(number / 1_000_000, "0.#", CultureInfo.CurrentCulture) + "M";
        if (size >= 1_000) return HalfEvenFormat.Format(number / 1_000, "0.#", CultureInfo.CurrentCulture) + "K";
        return HalfEvenFormat.Format(number, "0.#", CultureInfo.CurrentCulture);
    }
}
