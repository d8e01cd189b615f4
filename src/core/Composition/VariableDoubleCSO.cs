using Core.Data;

namespace Quorvanta.Composition;

/// <summary>A double that is saved under "CurrentValue" and falls back to its start value when a saved node lacks it.</summary>
public class VariableDoubleCSO : DoubleCSO
{
    private const string CurrentValueKey = "CurrentValue";

    [EditorField] private double _startValue = 0;
    public double CurrentValue;

    public override double Value => CurrentValue;

    /// <summary>Raises no change event.</summary>
    public void SetValue(double value) => CurrentValue = value;

    public void SetValueOnChanged(double value)
    {
        CurrentValue = value;
        InvokeValueChanged();
    }

    public void Add(double value)
    {
        CurrentValue += value;
        InvokeValueChanged();
    }

    public void Add_Int(int value) => Add(value);

    public void Add_Float(float value) => Add(value);

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(CurrentValueKey, CurrentValue);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        CurrentValue = data.Get(CurrentValueKey, _startValue);
    }
}
