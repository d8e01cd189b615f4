namespace Quorvanta.DataArchitecture;

[Serializable]
public class MonoDoubleValueWrapper : ValueWrapper<MonoDouble>
{
}
