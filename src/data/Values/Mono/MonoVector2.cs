namespace Quorvanta.DataArchitecture;

public class MonoVector2 : MonoValue<Vector2>
{
    public Vector2Event onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);
}
