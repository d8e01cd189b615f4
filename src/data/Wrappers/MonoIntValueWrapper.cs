namespace Quorvanta.DataArchitecture;

[Serializable]
public class MonoIntValueWrapper : ValueWrapper<MonoInt>
{
}
