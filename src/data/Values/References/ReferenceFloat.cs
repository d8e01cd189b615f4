namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceFloat : ReferenceValue<float, ScriptableFloat>
{
}
