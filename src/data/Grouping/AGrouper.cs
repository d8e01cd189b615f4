namespace Quorvanta;

/// <summary>Collects the groupees below it and announces when any of them changes.</summary>
public class AGrouper : Behaviour
{
    [Serializable]
    public class ConfigBase
    {
        /// <summary>A label for people; no code reads it.</summary>
        public string tag = "";
        public bool rechildOnEnable;
        public bool triggerOnEnable = true;
        public bool triggerWhenDisabled;
        public bool includeDisabledChild = true;
        public bool aggregateDisabledChild;
        public GrouperEvent onChanged = new();
        public bool skipChildren;
        public Transform? childrenRoot;
        public Transform?[]? specificChildren;
    }

    [Serializable]
    public class GrouperEvent : EditorEvent<AGrouper>
    {
    }

    private const int MembersScratchSlot = 71140001;

    public ConfigBase baseConfig = new();

    public event Action<AGrouper>? OnChanged;

    /// <summary>The current members, in the order they joined.</summary>
    public InsertionOrderedSet<AGroupee> AChildren { get; } = new();

    public virtual object? GenericGroupValue => null;

    public ConfigBase Config => baseConfig;

    public Transform ChildrenRoot => baseConfig.childrenRoot ? baseConfig.childrenRoot! : transform;

    protected override void Awake() => ResetChildren();

    protected override void OnEnable()
    {
        if (baseConfig.rechildOnEnable) ResetChildren();
        if (baseConfig.triggerOnEnable) InvokeChanged();
    }

    public virtual void ResetChildren()
    {
        if (AChildren.Count > 0)
        {
            foreach (AGroupee member in AChildren.ToCachedList(MembersScratchSlot)) RemoveChild(member);
        }
        foreach (AGroupee? child in InstantChildren()) AddChild(child);
    }

    /// <summary>The members the grouper would have now: its hierarchy's groupees, then those of the specific children (none where a child has none).</summary>
    public virtual List<AGroupee?> InstantChildren() => CollectChildren<AGroupee>();

    public virtual void AddChild(AGroupee? g)
    {
        if (g is null || !AChildren.Add(g)) return;
        g.OnChanged -= InvokeChildChanged;
        g.OnChanged += InvokeChildChanged;
    }

    public virtual void RemoveChild(AGroupee? g)
    {
        if (g is null || !AChildren.Remove(g)) return;
        g.OnChanged -= InvokeChildChanged;
    }

    public virtual void InvokeChildChanged(AGroupee g)
    {
        if (isActiveAndEnabled || baseConfig.triggerWhenDisabled) InvokeChanged();
    }

    public virtual void InvokeChanged()
    {
        OnChanged?.Invoke(this);
        baseConfig.onChanged?.Invoke(this);
    }

    protected List<AGroupee?> CollectChildren<T>() where T : AGroupee
    {
        var found = new List<AGroupee?>();
        if (!baseConfig.skipChildren) found.AddRange(ChildrenRoot.GetComponentsInChildren<T>(baseConfig.includeDisabledChild));
        foreach (Transform? child in baseConfig.specificChildren ?? [])
            found.Add(child ? child!.GetComponent<T>() : null);
        return found;
    }
}
