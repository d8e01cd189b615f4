namespace Quorvanta.Composition;

public class VariableDescriptionCSO : StringCSO
{
    [EditorField] private string? _value = null;

    public override string? Value => _value;
}
