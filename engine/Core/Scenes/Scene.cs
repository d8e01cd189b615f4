namespace Velocrant.Engine;

/// <summary>A handle to a scene. Two handles are equal when they name the same load of the same scene.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? _data;

    internal Scene(SceneData? data) => _data = data;

    public string name => _data?.Name ?? "";

    /// <summary>The registered index; -1 for the survivors' scene, the start-up scene and an invalid handle.</summary>
    public int buildIndex => _data?.BuildIndex ?? -1;

    public bool isLoaded => _data?.IsLoaded ?? false;

    public int handle => _data?.Handle ?? 0;

    public int rootCount => isLoaded ? _data!.Roots.Count : 0;

    public bool IsValid() => _data is not null;

    public GameObject[] GetRootGameObjects()
    {
        var roots = new List<GameObject>();
        GetRootGameObjects(roots);
        return roots.ToArray();
    }

    public void GetRootGameObjects(List<GameObject> roots)
    {
        roots.Clear();
        if (!isLoaded) return;
        foreach (Transform root in _data!.Roots) roots.Add(root.gameObject);
    }

    public bool Equals(Scene other) => ReferenceEquals(_data, other._data);

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => _data?.Handle ?? 0;

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);

    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);

    public override string ToString() => name;
}
