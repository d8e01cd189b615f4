namespace Velocrant.Engine;

/// <summary>
/// A part of a scene object. The engine drives its lifecycle: woken once when its object is first active in
/// the hierarchy, enabled while it is switched on and its object is active, destroyed with its object.
/// </summary>
public abstract class Component : EngineObject
{
    private static long _created;

    private GameObject? _gameObject;
    private bool _awoken;
    private bool _live;
    private bool _destroying;

    protected Component()
    {
        Type = ObjectType.Of(GetType());
        Sequence = ++_created;
    }

    public GameObject gameObject => _gameObject!;

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T? GetComponent<T>() => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() => gameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) => gameObject.GetComponentInChildren<T>(includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentInChildren(type, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) => gameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) => gameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) => gameObject.GetComponentInParent<T>(includeInactive);

    public Component? GetComponentInParent(Type type, bool includeInactive = false) => gameObject.GetComponentInParent(type, includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) => gameObject.GetComponentsInParent<T>(includeInactive);

    public void GetComponentsInParent<T>(bool includeInactive, List<T> results) => gameObject.GetComponentsInParent(includeInactive, results);

    internal ObjectType Type { get; }

    /// <summary>Creation order, which breaks ties between equal execution orders.</summary>
    internal long Sequence { get; }

    /// <summary>Between its enable and its disable callbacks.</summary>
    internal bool IsLive => _live;

    /// <summary>Set while the component waits for the end of a scene or template build to be woken.</summary>
    internal bool WakeDeferred { get; set; }

    /// <summary>The component's own on/off switch; components without one are always on.</summary>
    internal virtual bool EnabledFlag => true;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        if (Lifecycle.IsDeferring) Lifecycle.Defer(this);
    }

    /// <summary>Brings the lifecycle in line with the flags: wakes the component when due, then enables or disables it.</summary>
    internal void SyncState()
    {
        if (WakeDeferred || _gameObject is null) return;
        if (!_awoken && IsActiveInScene())
        {
            _awoken = true;
            HandleAwake();
        }
        bool live = _awoken && IsActiveInScene() && EnabledFlag;
        if (live == _live) return;
        _live = live;
        if (live) HandleEnable();
        else HandleDisable();
    }

    /// <summary>Disables the component if it is live, then runs its destroy callback if it was ever woken.</summary>
    internal void RunDestroy()
    {
        if (_destroying) return;
        _destroying = true;
        SyncState();
        if (_awoken) HandleDestroy();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void DestroyCore()
    {
        if (IsDestroyed || _destroying) return;
        RunDestroy();
        gameObject.RemoveComponent(this);
        IsDestroyed = true;
    }

    /// <summary>Copies the engine's own state (not the editor fields) from the component this one is a clone of.</summary>
    internal virtual void CopyStateFrom(Component source)
    {
    }

    internal virtual void HandleAwake()
    {
    }

    internal virtual void HandleEnable()
    {
    }

    internal virtual void HandleDisable()
    {
    }

    internal virtual void HandleDestroy()
    {
    }

    private bool IsActiveInScene() => !_destroying && !IsDestroyed && _gameObject!.activeInHierarchy;
}
