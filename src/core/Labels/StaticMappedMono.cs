namespace Quorvanta;

/// <summary>
/// A labelled component kept in a static map from label to the live components carrying it, the most recently
/// registered last: findable while enabled, or from creation until destruction with <see cref="registerInactive"/>.
/// </summary>
public class StaticMappedMono : Behaviour
{
    public static readonly HashSet<StaticMappedMono> AllMonos = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lists stay in the map once they are empty.</summary>
    public static readonly Dictionary<string, List<StaticMappedMono>> Dict = new();

    public string label = "";

    /// <summary>Register from creation on and stay registered while disabled.</summary>
    public bool registerInactive;

    public string Label
    {
        get => label;
        set
        {
            if (label == value) return;
            if (!IsRegistered)
            {
                label = value;
                return;
            }
            Unregister();
            label = value;
            Register();
        }
    }

    public bool IsRegistered => AllMonos.Contains(this);

    /// <summary>The live list for the label; null when the label was never registered.</summary>
    public static List<StaticMappedMono>? SearchAll(string label) => Dict.GetValueOrDefault(label ?? "");

    /// <summary>The most recently registered component with the label, or null.</summary>
    public static StaticMappedMono? Search(string label) => SearchAll(label) is { Count: > 0 } list ? list[^1] : null;

    public bool IsLabel(string s) => s == label;

    /// <summary>(Re)registers this component, last in its label's list.</summary>
    public void Register()
    {
        AllMonos.Add(this);
        string key = label ?? "";
        if (!Dict.TryGetValue(key, out List<StaticMappedMono>? list) || list is null) Dict[key] = list = new List<StaticMappedMono>();
        RemoveFrom(list);
        list.Add(this);
    }

    public void Unregister()
    {
        AllMonos.Remove(this);
        if (Dict.TryGetValue(label ?? "", out List<StaticMappedMono>? list) && list is not null) RemoveFrom(list);
    }

    protected override void Awake()
    {
        if (registerInactive) Register();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        if (!registerInactive) Unregister();
    }

    protected override void OnDestroy() => Unregister();

    // By reference: a destroyed component compares equal to every other destroyed one.
    private void RemoveFrom(List<StaticMappedMono> list)
    {
        int index = list.FindIndex(entry => ReferenceEquals(entry, this));
        if (index >= 0) list.RemoveAt(index);
    }
}
