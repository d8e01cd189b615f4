namespace Quorvanta;

/// <summary>An otherwise empty component that labels the host objects the framework makes for its runners.</summary>
public class DummyMono : Behaviour
{
    private string label = "";

    public string Label
    {
        get => label;
        set => label = value ?? "";
    }

    /// <summary>Exact, case-sensitive comparison.</summary>
    public bool IsLabel(string s) => string.Equals(label, s, StringComparison.Ordinal);

    public static DummyMono Add(GameObject go, string? label)
    {
        DummyMono mono = go.AddComponent<DummyMono>();
        mono.Label = label ?? "";
        return mono;
    }

    /// <summary>The one already on <paramref name="go"/>, whatever its label, else a new one labelled <paramref name="newLabel"/>.</summary>
    public static DummyMono Get(GameObject go, string? newLabel)
    {
        DummyMono? existing = go.GetComponent<DummyMono>();
        return existing ? existing! : Add(go, newLabel);
    }

    /// <summary>A new object at the scene root carrying a labelled host; callers decide whether it survives scene loads.</summary>
    public static DummyMono Create(string name, string? label) => Add(new GameObject(name), label);

    /// <summary>
    /// Every host with that label in the active scene, inactive ones included. Hosts kept through scene loads are
    /// not in the active scene and are not found.
    /// </summary>
    public static IEnumerable<DummyMono> SearchAll(string label) =>
        ObjectUtils.GetSceneObjectsOfType<DummyMono>().Where(mono => mono.IsLabel(label));

    /// <summary>The first of <see cref="SearchAll"/>, or null.</summary>
    public static DummyMono? Search(string label) => SearchAll(label).FirstOrDefault();

    /// <summary>The first host with that label on <paramref name="go"/> or below it, depth first; inactive ones only when asked.</summary>
    public static DummyMono? Search(GameObject go, string label, bool includeInactive) =>
        go.GetComponentsInChildren<DummyMono>(includeInactive).FirstOrDefault(mono => mono.IsLabel(label));
}
