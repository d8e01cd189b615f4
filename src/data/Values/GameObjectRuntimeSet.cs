namespace Quorvanta.DataArchitecture;

public class GameObjectRuntimeSet : RuntimeSet<GameObject>
{
}
