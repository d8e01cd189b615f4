namespace Quorvanta.DataArchitecture;

public class MonoEngineObject : MonoValue<EngineObject?>
{
    public ObjectEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}
