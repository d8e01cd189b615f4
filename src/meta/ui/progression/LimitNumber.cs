namespace _Velocrant.Scripts.UI.Progression;

public class LimitNumber : ILimitNumber
{
    public LimitNumber(double value, double maxValue)
    {
        Value = value;
        MaxValue = maxValue;
    }

    public double Value { get; private set; }

    public double MaxValue { get; private set; }

    public event Action<double>? OnValueChanged;

    public event Action<double>? OnMaxValueChanged;

    /// <summary>A value above the maximum is announced but not kept.</summary>
    public void InvokeOnValueChanged(double value)
    {
        if (value <= MaxValue) Value = value;
        OnValueChanged?.Invoke(value);
    }

    public void InvokeOnMaxValueChanged(double value)
    {
        MaxValue = value;
        OnMaxValueChanged?.Invoke(value);
    }
}
