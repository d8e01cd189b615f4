namespace Quorvanta;

/// <summary>Makes a copy of a template as a child of its object, by default once when created.</summary>
public class SelfInstantiator : Behaviour
{
    public GameObject? prefab;
    public bool clearAll = true;
    public bool resetTransform = true;
    public bool onAwake = true;
    public bool onlyOnce = true;
    public bool instanced;

    public void DoInstantiate()
    {
        if (onlyOnce && instanced) return;
        if (!prefab)
        {
            Debug.LogError($"{name} has no template to copy.", this);
            return;
        }
        if (clearAll) transform.ClearChildren(immediate: true);
        GameObject copy = Instantiate(prefab!, transform);
        if (resetTransform) copy.transform.ResetToIdentity(withScale: true);
        instanced = true;
    }

    protected override void Awake()
    {
        if (onAwake) DoInstantiate();
    }
}
