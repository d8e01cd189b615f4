using System.Globalization;

namespace Velocrant.Engine;

/// <summary>
/// One value of the remote settings service, held as text. The typed readers throw <see cref="FormatException"/>
/// for a text that is not of their type; a key the service does not know reads as the empty text.
/// </summary>
public readonly struct RemoteValue(string? text)
{
    public string StringValue => text ?? "";

    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>True for "true" or "1", false for "false" or "0", in any case.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"The remote value \"{StringValue}\" is not a bool."),
    };
}
