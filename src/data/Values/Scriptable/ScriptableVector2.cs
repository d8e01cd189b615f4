namespace Quorvanta.DataArchitecture;

public class ScriptableVector2 : ScriptableValue<Vector2>
{
}
