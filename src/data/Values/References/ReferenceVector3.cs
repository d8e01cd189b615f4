namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceVector3 : ReferenceValue<Vector3, ScriptableVector3>
{
}
