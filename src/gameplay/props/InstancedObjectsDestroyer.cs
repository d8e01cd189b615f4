/// <summary>Destroys, at once and in registration order, the objects registered with it when it is destroyed itself.</summary>
public class InstancedObjectsDestroyer : Behaviour
{
    public List<EngineObject>? instancedObjects;

    public void AddObject(EngineObject obj) => (instancedObjects ??= []).Add(obj);

    protected override void OnDestroy()
    {
        if (instancedObjects == null) return;
        foreach (EngineObject registered in instancedObjects)
        {
            if (registered) DestroyImmediate(registered);
        }
    }
}
