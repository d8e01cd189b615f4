namespace Quorvanta;

/// <summary>Destroys all the children of its object at once.</summary>
public class SelfClearer : Behaviour
{
    public bool clearOnAwake;

    public void Clear() => transform.ClearChildren(immediate: true);

    protected override void Awake()
    {
        if (clearOnAwake) Clear();
    }
}
