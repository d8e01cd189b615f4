namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceObject : ReferenceValue<EngineObject?, ScriptableEngineObject>
{
}
