namespace Quorvanta.DataArchitecture;

[Serializable]
public class ScriptableFloatValueWrapper : ValueWrapper<ScriptableFloat>
{
}
