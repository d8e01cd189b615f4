namespace Quorvanta.DataArchitecture;

public class MonoString : MonoValue<string?>
{
    public StringEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}
