namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceDouble : ReferenceValue<double, ScriptableDouble>
{
}
