namespace Quorvanta.DataArchitecture;

[Serializable]
public class MonoFloatValueWrapper : ValueWrapper<MonoFloat>
{
}
