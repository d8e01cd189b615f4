namespace Quorvanta.Composition;

public class VariableBoolCSO : BoolCSO
{
    [EditorField] private bool _bool;

    public override bool Value => _bool;

    /// <summary>Raises no change event.</summary>
    public void SetValue(bool value) => _bool = value;
}
