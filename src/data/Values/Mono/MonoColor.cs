namespace Quorvanta.DataArchitecture;

public class MonoColor : MonoValue<Color>
{
    public ColorEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}
