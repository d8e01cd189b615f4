namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceInt : ReferenceValue<int, ScriptableInt>
{
}
