namespace Quorvanta.Composition;

public class VariableLevelCSO : DoubleCSO
{
    [EditorField] private double _level;

    public override double Value => _level;

    /// <summary>Raises no change event.</summary>
    public void SetValue(double value) => _level = value;
}
