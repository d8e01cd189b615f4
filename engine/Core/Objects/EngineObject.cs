namespace Velocrant.Engine;

/// <summary>
/// Base of scene objects, components and data assets. A destroyed object compares equal to null
/// through <c>==</c>, <c>!=</c> and the bool conversion, while its plain fields stay readable.
/// C#'s <c>?.</c> and <c>??</c> do not see this: test liveness with <c>==</c> or the bool form.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>A component's name is its scene object's name.</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public HideFlags hideFlags { get; set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.IsDestroyed;
        bool bDead = b is null || b.IsDestroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Ends the object now; scene objects and components run their disable and destroy callbacks first.</summary>
    internal virtual void DestroyCore() => IsDestroyed = true;

    /// <summary>
    /// A copy of <paramref name="original"/>: a scene object (or a component's object) is cloned with its whole
    /// hierarchy into the active scene at the original's world position and rotation, and woken before this
    /// returns (inside a scene or template build: when the build ends); a data asset is copied field by field.
    /// Null after a logged error when the original is missing.
    /// </summary>
    public static EngineObject Instantiate(EngineObject original) => Cloner.Instantiate(original, null, false, null);

    /// <summary>The copy becomes a child of <paramref name="parent"/> keeping the original's local placement.</summary>
    public static EngineObject Instantiate(EngineObject original, Transform? parent) => Cloner.Instantiate(original, parent, false, null);

    /// <summary>With <paramref name="worldPositionStays"/> the copy keeps the original's world placement under the parent.</summary>
    public static EngineObject Instantiate(EngineObject original, Transform? parent, bool worldPositionStays) =>
        Cloner.Instantiate(original, parent, worldPositionStays, null);

    public static EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation) =>
        Cloner.Instantiate(original, null, false, (position, rotation));

    /// <summary>The copy is placed at the given world position and rotation, as a child of <paramref name="parent"/>.</summary>
    public static EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation, Transform? parent) =>
        Cloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>The copy's counterpart of <paramref name="original"/> (for a component: the same component on the copy).</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => (T)Instantiate((EngineObject)original);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => (T)Instantiate((EngineObject)original, parent);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject =>
        (T)Instantiate((EngineObject)original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        (T)Instantiate((EngineObject)original, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        (T)Instantiate((EngineObject)original, position, rotation, parent);

    /// <summary>
    /// Destroys the object at the end of this frame, or <paramref name="delay"/> scaled seconds later.
    /// A scene object takes its children and components with it; a transform cannot be destroyed alone.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform)
        {
            Debug.LogError($"Cannot destroy the transform of {obj.name}; destroy its scene object instead.", obj);
            return;
        }
        Lifecycle.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object now; data assets may be destroyed this way too.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform)
        {
            Debug.LogError($"Cannot destroy the transform of {obj.name}; destroy its scene object instead.", obj);
            return;
        }
        obj.DestroyCore();
    }

    /// <summary>Marks a scene object (or a component's object) to survive scene loads; a child passes the mark to its root.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => Scenes.KeepThroughLoads(target);

    /// <summary>
    /// Every live object of type <typeparamref name="T"/>: scene objects and components of the loaded scenes in
    /// hierarchy order (roots in order, depth first; the survivors' scene last), then data assets in creation order.
    /// Objects inactive in the hierarchy count only with <paramref name="includeInactive"/>; templates never.
    /// </summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : EngineObject
    {
        var found = new List<T>();
        Scenes.CollectObjects(found, includeInactive, firstOnly: false);
        foreach (DataAsset asset in DataAsset.Live)
        {
            if (asset is T match) found.Add(match);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Every live object of <paramref name="type"/> the engine holds: scene objects and components of the loaded
    /// scenes (inactive ones too) in hierarchy order, then those of the templates, then data assets in creation order.
    /// </summary>
    public static EngineObject[] FindAllLoaded(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var found = new List<EngineObject>();
        Scenes.CollectEverything(found);
        found.AddRange(DataAsset.Live);
        return [.. found.Where(type.IsInstanceOfType)];
    }

    public static T[] FindAllLoaded<T>() where T : EngineObject => [.. FindAllLoaded(typeof(T)).Cast<T>()];

    /// <summary>The first of <see cref="FindObjectsOfType{T}"/>, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : EngineObject
    {
        var found = new List<T>(1);
        Scenes.CollectObjects(found, includeInactive, firstOnly: true);
        if (found.Count > 0) return found[0];
        foreach (DataAsset asset in DataAsset.Live)
        {
            if (asset is T match) return match;
        }
        return null;
    }
}
