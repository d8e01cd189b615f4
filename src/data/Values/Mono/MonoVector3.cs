namespace Quorvanta.DataArchitecture;

public class MonoVector3 : MonoValue<Vector3>
{
    public Vector3Event onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}
