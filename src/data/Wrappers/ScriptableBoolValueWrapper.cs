namespace Quorvanta.DataArchitecture;

[Serializable]
public class ScriptableBoolValueWrapper : ValueWrapper<ScriptableBool>
{
}
