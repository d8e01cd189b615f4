namespace Quorvanta.DataArchitecture;

[Serializable]
public class ScriptableIntValueWrapper : ValueWrapper<ScriptableInt>
{
}
