namespace Quorvanta.DataArchitecture;

public class ScriptableVector3 : ScriptableValue<Vector3>
{
}
