namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceVector2 : ReferenceValue<Vector2, ScriptableVector2>
{
}
