namespace Quorvanta.Composition;

/// <summary>A double kept for the session only: it is not saved.</summary>
public class VarialbleDoubleTempCSO : DoubleCSO
{
    [EditorField] private double _number;

    public override double Value => _number;

    /// <summary>Raises no change event.</summary>
    public void SetValue(double value) => _number = value;

    public void SetValueOnChanged(double value)
    {
        _number = value;
        InvokeValueChanged();
    }
}
