using System.Globalization;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// Coerces a value to a chosen kind. Text and numbers convert in the invariant culture, so data reads the same on
/// every machine; a value the platform refuses is logged and gives the kind's default.
/// </summary>
[Serializable]
public struct Converter
{
    public Type type;

    public Converter(Type type) => this.type = type;

    public enum Type
    {
        None = 0,
        Bool = 100,
        NotBool = 101,
        Int = 200,
        Long = 210,
        Float = 300,
        Double = 310,
        String = 700,
        StringUpperCase = 701,
        StringLowerCase = 702,
        EngineObject = 800,
        Array = 1000,
    }

    public readonly object? Convert(object? value)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        return type switch
        {
            Type.Bool => Guarded(value, false, static v => System.Convert.ToBoolean(v, CultureInfo.InvariantCulture)),
            Type.NotBool => !Guarded(value, false, static v => System.Convert.ToBoolean(v, CultureInfo.InvariantCulture)),
            Type.Int => Guarded(value, 0, static v => System.Convert.ToInt32(v, CultureInfo.InvariantCulture)),
            Type.Long => Guarded(value, 0L, static v => System.Convert.ToInt64(v, CultureInfo.InvariantCulture)),
            Type.Float => (float)Guarded(value, 0d, static v => System.Convert.ToDouble(v, CultureInfo.InvariantCulture)),
            Type.Double => Guarded(value, 0d, static v => System.Convert.ToDouble(v, CultureInfo.InvariantCulture)),
            Type.String => System.Convert.ToString(value, invariant) ?? "",
            Type.StringUpperCase => (System.Convert.ToString(value, invariant) ?? "").ToUpperInvariant(),
            Type.StringLowerCase => (System.Convert.ToString(value, invariant) ?? "").ToLowerInvariant(),
            Type.EngineObject => value as EngineObject,
            Type.Array => value as System.Array ?? new[] { value },
            _ => value,
        };
    }

    private readonly T Guarded<T>(object? value, T fallback, Func<object?, T> convert)
    {
        try
        {
            return convert(value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Debug.LogError($"Cannot convert {value ?? "null"} to {type}: {e.Message}");
            return fallback;
        }
    }
}
