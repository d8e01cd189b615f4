using System.Globalization;

namespace Quorvanta;

/// <summary>
/// Converts a bound value to the kind its target member wants. Texts are filled and parsed in the invariant culture,
/// so a binding reads the same on every device.
/// </summary>
[Serializable]
public class DataConverter
{
    public enum Type
    {
        None = 0,
        String = 1,
        Int = 2,
        Long = 3,
        Float = 4,
        Double = 5,
        Bool = 6,
        NotBool = 7,
        ReverseBool = 8,
        LowerCaseString = 9,
        UpperCaseString = 10,
        CapitalizedString = 11,
    }

    private static readonly HashSet<System.Type> NumericTypes =
    [
        typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
    ];

    public Type type;
    public string format = "{0}";
    public double defaultValue;

    public object? Convert(object? data) => Convert(data, type);

    /// <summary>
    /// The value as <paramref name="dtype"/>: numbers from texts that parse, else <see cref="defaultValue"/>; bools from
    /// numbers by value and from texts that read as a bool or a number.
    /// </summary>
    public object? Convert(object? data, Type dtype) => dtype switch
    {
        Type.String or Type.CapitalizedString => Fill(data),
        Type.LowerCaseString => Fill(data).ToLowerInvariant(),
        Type.UpperCaseString => Fill(data).ToUpperInvariant(),
        Type.Int => data is int ? data : int.TryParse(PlainText(data), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : (int)defaultValue,
        Type.Long => data is long ? data : long.TryParse(PlainText(data), NumberStyles.Integer, CultureInfo.InvariantCulture, out long l) ? l : (long)defaultValue,
        Type.Float => data is float ? data : float.TryParse(PlainText(data), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : (float)defaultValue,
        Type.Double => data is double ? data : double.TryParse(PlainText(data), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : defaultValue,
        Type.Bool => ToBool(data),
        Type.NotBool => !ToBool(data),
        Type.ReverseBool => !(bool)data!,
        _ => data,
    };

    /// <summary>One of the eleven numeric types.</summary>
    public static bool IsNumericType(System.Type? t) => t is not null && NumericTypes.Contains(t);

    public DataConverter Clone() => new() { type = type, format = format, defaultValue = defaultValue };

    private bool ToBool(object? data)
    {
        switch (data)
        {
            case bool b:
                return b;
            case null:
                return false;
            case string text:
                if (bool.TryParse(text.Trim(), out bool parsed)) return parsed;
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)) return number != 0;
                return (int)defaultValue != 0;
            case EngineObject engineObject:
                return engineObject;
            default:
                return !IsNumericType(data.GetType()) || System.Convert.ToDouble(data, CultureInfo.InvariantCulture) != 0;
        }
    }

    private string Fill(object? data) => string.Format(CultureInfo.InvariantCulture, format, data);

    private static string PlainText(object? data) => string.Format(CultureInfo.InvariantCulture, "{0}", data);
}
