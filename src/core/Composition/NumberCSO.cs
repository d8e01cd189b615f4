namespace Quorvanta.Composition;

public class NumberCSO : IntCSO
{
    [EditorField] private int _number;

    public override int Value => _number;

    /// <summary>Raises no change event.</summary>
    public void SetValue(int value) => _number = value;
}
