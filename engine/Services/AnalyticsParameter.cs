namespace Velocrant.Engine;

/// <summary>One named parameter of an analytics event: a whole number, a floating-point number or a text.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Value = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Value = value;
    }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Value = value ?? "";
    }

    public string Name { get; }

    /// <summary>A long, a double or a string.</summary>
    public object Value { get; }
}
