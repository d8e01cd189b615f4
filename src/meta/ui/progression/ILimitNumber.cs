namespace _Velocrant.Scripts.UI.Progression;

/// <summary>A value bounded by a maximum, announcing changes of either.</summary>
public interface ILimitNumber
{
    double Value { get; }

    double MaxValue { get; }

    double Progress => MaxValue == 0 ? 0 : Value / MaxValue;

    event Action<double>? OnValueChanged;

    event Action<double>? OnMaxValueChanged;

    void InvokeOnValueChanged(double value);

    void InvokeOnMaxValueChanged(double value);
}
