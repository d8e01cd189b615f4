namespace Quorvanta.DataArchitecture;

[Serializable]
public class ScriptableDoubleValueWrapper : ValueWrapper<ScriptableDouble>
{
}
