namespace Quorvanta.Pool;

/// <summary>The registered element templates, in registration order, each once.</summary>
public class PrefabPoolContainer
{
    private readonly List<PrefabPoolElement> _prefabList = new();

    public void Add(PrefabPoolElement[] prefabList)
    {
        foreach (PrefabPoolElement prefab in prefabList) Add(prefab);
    }

    public void Add(PrefabPoolElement prefab)
    {
        if (!_prefabList.Exists(known => ReferenceEquals(known, prefab))) _prefabList.Add(prefab);
    }

    /// <summary>The first registered template that is a T (or derives from it), or null; also written to <paramref name="value"/>.</summary>
    public T? GetPrefab<T>(out T? value) where T : PrefabPoolElement => value = GetFirstElementOfType<T>(_prefabList);

    public static T? GetFirstElementOfType<T>(IEnumerable<PrefabPoolElement> elements) where T : PrefabPoolElement =>
        elements.OfType<T>().FirstOrDefault();
}
