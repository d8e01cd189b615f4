namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceString : ReferenceValue<string?, ScriptableString>
{
}
