namespace Quorvanta;

/// <summary>
/// The place its object should take among its siblings that carry indexers: ordered by value, ties by the current
/// sibling order. It computes the place only; moving the object is up to the caller.
/// </summary>
public class SiblingIndexer : Behaviour
{
    public int value;

    public int CalculatingValue => value;

    /// <summary>How many participants come before this one.</summary>
    public int Index
    {
        get
        {
            return Participants()
                .OrderBy(indexer => indexer.value)
                .ThenBy(indexer => indexer.transform.GetSiblingIndex())
                .TakeWhile(indexer => !ReferenceEquals(indexer, this))
                .Count();
        }
    }

    /// <summary>The <see cref="Index"/> of the first indexer on <paramref name="go"/>; 0 without one.</summary>
    public static int GetIndex(GameObject go) => go.GetComponent<SiblingIndexer>() is { } indexer ? indexer.Index : 0;

    private List<SiblingIndexer> Participants()
    {
        var found = new List<SiblingIndexer>();
        Transform? parent = transform.parent;
        if (parent)
        {
            foreach (Transform child in parent!) found.AddRange(child.GetComponents<SiblingIndexer>());
            return found;
        }
        Scene scene = gameObject.scene;
        if (!scene.IsValid()) return found;
        foreach (GameObject root in scene.GetRootGameObjects()) found.AddRange(root.GetComponents<SiblingIndexer>());
        return found;
    }
}
