using System.Collections;

namespace Quorvanta;

/// <summary>
/// One-line answers to recurring chores on scene objects: finding a component once and keeping it in the caller's
/// field, walking and naming a hierarchy, creating or clearing children, and calling back after a wait or
/// repeatedly over a time span. Caches live in fields the caller passes by reference; outside play they are
/// never written.
/// </summary>
public static partial class ObjectExtensions
{
    /// <summary>The first active T anywhere in the loaded scenes, always written to <paramref name="target"/>.</summary>
    public static T? AutoFind<T>(this Component o, ref T? target) where T : EngineObject =>
        target = EngineObject.FindObjectOfType<T>();

    /// <summary>Every active T in the loaded scenes, always written to <paramref name="targets"/>.</summary>
    public static T[] AutoFind<T>(this Component o, ref T[]? targets) where T : EngineObject =>
        targets = EngineObject.FindObjectsOfType<T>();

    /// <summary>Every T on the object (<see cref="GetDir.Self"/>), with its descendants or with its ancestors.</summary>
    public static T[] AutoGet<T>(this Component o, GetDir dir = GetDir.Self, bool includeInactive = false) => dir switch
    {
        GetDir.Child => o.GetComponentsInChildren<T>(includeInactive),
        GetDir.Parent => o.GetComponentsInParent<T>(includeInactive),
        _ => o.GetComponents<T>(),
    };

    /// <summary>
    /// The first T, always written to <paramref name="target"/>. Upwards only active objects count, whatever
    /// <paramref name="includeInactive"/> says.
    /// </summary>
    public static T? AutoGet<T>(this Component o, ref T? target, GetDir dir = GetDir.Self, bool includeInactive = false) =>
        target = dir switch
        {
            GetDir.Child => o.GetComponentInChildren<T>(includeInactive),
            GetDir.Parent => o.GetComponentInParent<T>(),
            _ => o.GetComponent<T>(),
        };

    /// <summary>The cached T while it is alive (or is no engine object); otherwise the first on the object or a descendant, cached.</summary>
    public static T? AutoGetAndCache<T>(this Component o, ref T? t, bool includeInactive = false) where T : class
    {
        if (!o) return t;
        if (!Application.isPlaying) return o.GetComponentInChildren<T>(includeInactive);
        if (IsKept(t)) return t;
        return t = o.GetComponentInChildren<T>(includeInactive);
    }

    /// <summary>The cached array once set (its elements are not tested again); otherwise every T on the object and its descendants, cached.</summary>
    public static T[]? AutoGetAndCache<T>(this Component o, ref T[]? ts, bool includeInactive = false)
    {
        if (!o) return ts;
        if (!Application.isPlaying) return o.GetComponentsInChildren<T>(includeInactive);
        return ts ??= o.GetComponentsInChildren<T>(includeInactive);
    }

    /// <summary>As <see cref="AutoGetAndCache{T}(Component, ref T, bool)"/>, looking at the object and its ancestors, nearest first.</summary>
    public static T? AutoGetParentAndCache<T>(this Component o, ref T? t, bool includeInactive = false) where T : class
    {
        if (!o) return t;
        if (!Application.isPlaying) return DoAutoGetParentAndCache<T>(o, includeInactive);
        if (IsKept(t)) return t;
        return t = DoAutoGetParentAndCache<T>(o, includeInactive);
    }

    /// <summary>As <see cref="AutoGetAndCache{T}(Component, ref T[], bool)"/>, for the object and its ancestors.</summary>
    public static T[]? AutoGetParentAndCache<T>(this Component o, ref T[]? t, bool includeInactive = false)
    {
        if (!o) return t;
        if (!Application.isPlaying) return o.GetComponentsInParent<T>(includeInactive);
        return t ??= o.GetComponentsInParent<T>(includeInactive);
    }

    /// <summary>The cached value once set; otherwise what <paramref name="getter"/> gives, cached.</summary>
    public static T? AutoIEAndCache<T>(this Component o, ref T? l, Func<T?> getter) where T : class
    {
        if (!Application.isPlaying) return getter();
        return l ??= getter();
    }

    /// <summary>The object's own live T, or a new one.</summary>
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component
    {
        T? existing = go.GetComponent<T>();
        return existing ? existing! : go.AddComponent<T>();
    }

    /// <summary>Calls <paramref name="action"/> on the node and every descendant in sibling order: each node before its children, or after them.</summary>
    public static void DoDeep(this Transform aParent, Action<Transform>? action, bool parentFirst = true)
    {
        if (action is null) return;
        if (parentFirst) action(aParent);
        foreach (Transform child in aParent.ToArray()) child.DoDeep(action, parentFirst);
        if (!parentFirst) action(aParent);
    }

    /// <summary>The layer of the object and of every descendant, active or not.</summary>
    public static void SetLayer(this GameObject go, int layer) => go.transform.DoDeep(t => t.gameObject.layer = layer);

    /// <summary>A live descendant named <paramref name="aName"/>: among the children first, then depth first; never the node itself.</summary>
    public static Transform? FindDeep(this Transform aParent, string aName)
    {
        Transform? found = aParent.Find(aName);
        if (found) return found;
        foreach (Transform child in aParent)
        {
            found = child.FindDeep(aName);
            if (found) return found;
        }
        return null;
    }

    /// <summary>Destroys the children that <paramref name="pred"/> accepts (all without it), last first; at once or at the end of the frame.</summary>
    public static void ClearChildren(this Transform t, bool immediate = false, bool asset = false, Func<Transform, bool>? pred = null)
    {
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            Transform child = t.GetChild(i);
            if (pred is null || pred(child)) DestroyObject(child.gameObject, immediate);
        }
    }

    /// <summary>Destroys the object of every T on the node and its descendants, inactive ones included, last found first; the node's own too.</summary>
    public static void ClearChildrenOfType<T>(this Transform t, bool immediate = false, bool asset = false) where T : Component
    {
        T[] found = t.GetComponentsInChildren<T>(includeInactive: true);
        for (int i = found.Length - 1; i >= 0; i--) DestroyObject(found[i].gameObject, immediate);
    }

    /// <summary>
    /// The names from <paramref name="parent"/> down to <paramref name="child"/>, joined by "/"; the parent's name
    /// only with <paramref name="includeRoot"/>, the child's only with <paramref name="includeChild"/>. Null when
    /// either is not alive or the child is not under the parent.
    /// </summary>
    public static string? GetPathFrom(this Transform child, Transform parent, bool includeRoot, bool includeChild)
    {
        if (!child || !parent) return null;
        var names = new List<string>();
        for (Transform? node = child; !ReferenceEquals(node, parent); node = node.parent)
        {
            if (node is null) return null;
            if (!ReferenceEquals(node, child) || includeChild) names.Add(node.name);
        }
        if (includeRoot) names.Add(parent.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Parent steps from <paramref name="child"/> up to <paramref name="parent"/>; -1 when either is not alive or the child is not under it.</summary>
    public static int GetDepthFrom(this Transform child, Transform parent)
    {
        if (!child || !parent) return -1;
        int depth = 0;
        for (Transform? node = child; node is not null; node = node.parent, depth++)
        {
            if (ReferenceEquals(node, parent)) return depth;
        }
        return -1;
    }

    /// <summary>
    /// Every node of the hierarchy mapped to its path from <paramref name="transform"/>: the root to its own name with
    /// <paramref name="appendRoot"/>, else to ""; any other node to its parent's path, the separator (when that path
    /// is not empty) and its own name.
    /// </summary>
    public static Dictionary<Transform, string> GetChildPathDictionary(this Transform transform, string separator = "/", bool appendRoot = false)
    {
        var paths = new Dictionary<Transform, string>(ReferenceEqualityComparer.Instance);
        transform.DoDeep(node => PathOf(node, transform, separator, appendRoot, paths));
        return paths;
    }

    /// <summary>The live child found by name, or a new empty child of that name reset to identity.</summary>
    public static Transform GetOrCreateChildTransform(this Transform tParent, string name)
    {
        Transform? found = tParent.Find(name);
        if (found) return found!;
        Transform created = new GameObject(name).transform;
        created.SetParent(tParent);
        created.ResetToIdentity();
        return created;
    }

    public static Transform GetOrCreateChildTransform(this Component c, string name) => c.transform.GetOrCreateChildTransform(name);

    /// <summary>Local position and rotation angles zero and, with <paramref name="withScale"/>, local scale one.</summary>
    public static void ResetToIdentity(this Transform t, bool withScale = true)
    {
        t.localPosition = Vector3.zero;
        t.localEulerAngles = Vector3.zero;
        if (withScale) t.localScale = Vector3.one;
    }

    /// <summary>Calls <paramref name="onComplete"/> after <paramref name="time"/> seconds, real or scaled, in a routine on <paramref name="c"/>.</summary>
    public static Coroutine TWLEWait(this Behaviour c, float time, bool realtime, Action? onComplete) =>
        c.TWLEWait(realtime ? new RealtimeWait(time) : new WaitForSeconds(time), onComplete);

    /// <summary>
    /// Calls <paramref name="onComplete"/> once <paramref name="yield"/> is over: a custom wait is asked at once and
    /// then every frame; anything else is handed to the engine once.
    /// </summary>
    public static Coroutine TWLEWait(this Behaviour c, object? yield, Action? onComplete) => c.StartCoroutine(WaitRoutine(yield, onComplete));

    /// <summary>
    /// Starts on <paramref name="c"/> a routine that calls <paramref name="call"/> with the elapsed time and the step:
    /// at once with (0, 0), then every <paramref name="interval"/> seconds (every frame without one). With a positive
    /// <paramref name="duration"/> it ends when the elapsed time reaches it, calling <paramref name="doneCall"/> in
    /// place of a last call; otherwise it runs until stopped.
    /// </summary>
    public static Coroutine TWLERepeatCall(this Behaviour c, Action<float, float> call, float duration = -1f, float interval = 0f,
        bool realtime = false, Action? doneCall = null) =>
        c.StartCoroutine(RepeatCall(call, duration, interval, realtime, doneCall));

    private static bool IsKept<T>(T? cached) where T : class =>
        cached is EngineObject engineObject ? engineObject : cached is not null;

    private static T? DoAutoGetParentAndCache<T>(Component o, bool includeInactive) =>
        includeInactive ? o.GetComponentsInParent<T>(includeInactive: true).TryGet(0) : o.GetComponentInParent<T>();

    private static void DestroyObject(GameObject go, bool immediate)
    {
        if (immediate) EngineObject.DestroyImmediate(go);
        else EngineObject.Destroy(go);
    }

    private static string PathOf(Transform node, Transform root, string separator, bool appendRoot, Dictionary<Transform, string> paths)
    {
        if (paths.TryGetValue(node, out string? known)) return known;
        string path;
        if (ReferenceEquals(node, root))
        {
            path = appendRoot ? node.name : "";
        }
        else
        {
            string parentPath = PathOf(node.parent!, root, separator, appendRoot, paths);
            path = parentPath.Length > 0 ? parentPath + separator + node.name : node.name;
        }
        paths.Add(node, path);
        return path;
    }

    private static IEnumerator RepeatCall(Action<float, float> call, float duration, float interval, bool realtime, Action? doneCall)
    {
        float t = 0f;
        call(0f, 0f);
        while (true)
        {
            if (interval > 0f) yield return realtime ? new RealtimeWait(interval) : new WaitForSeconds(interval);
            else yield return null;
            float dt = realtime ? Time.unscaledDeltaTime : Time.deltaTime;
            if (interval > 0f) dt = MathF.Max(interval, dt);
            if (duration > 0f)
            {
                float left = duration - t;
                t = dt >= left ? duration : t + dt;
                if (t >= duration)
                {
                    doneCall?.Invoke();
                    yield break;
                }
            }
            else
            {
                t += dt;
            }
            call(t, dt);
        }
    }

    private static IEnumerator WaitRoutine(object? wait, Action? onComplete)
    {
        if (wait is CustomWait custom)
        {
            while (custom.keepWaiting) yield return null;
        }
        else
        {
            yield return wait;
        }
        onComplete?.Invoke();
    }

    /// <summary>Real seconds as a custom wait, so a wait that is already over ends without a frame's delay.</summary>
    private sealed class RealtimeWait(float seconds) : CustomWait
    {
        private readonly float _until = Time.realtimeSinceStartup + seconds;

        public override bool keepWaiting => Time.realtimeSinceStartup < _until;
    }
}
