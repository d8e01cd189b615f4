using Core.Data;

namespace Quorvanta.Composition;

/// <summary>A whole number that is saved under "Value" and reset to 0 when the tree wakes up.</summary>
public class VariableNumberCSO : IntCSO
{
    private const string ValueKey = "Value";

    [EditorField] private int _number;

    public override int Value => _number;

    /// <summary>Raises no change event.</summary>
    public void SetValue(int value) => _number = value;

    public void SetValueChanged(int value)
    {
        _number = value;
        InvokeValueChanged();
    }

    /// <summary>Raises no change event.</summary>
    public void Add(int value) => _number += value;

    /// <summary>Raises no change event.</summary>
    public void Minus(int value) => _number -= value;

    public override void WakeUp()
    {
        base.WakeUp();
        _number = 0;
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(ValueKey, _number);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _number = data.Get(ValueKey, 0);
    }
}
