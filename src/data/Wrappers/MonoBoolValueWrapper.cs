namespace Quorvanta.DataArchitecture;

[Serializable]
public class MonoBoolValueWrapper : ValueWrapper<MonoBool>
{
}
