namespace Quorvanta;

/// <summary>A dictionary keyed by two keys: an outer table of inner tables, each made when first needed.</summary>
public class DoubleDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    /// <summary>The inner table of <paramref name="key"/>; reading an absent key adds an empty one under it.</summary>
    public new Dictionary<T2, T3> this[T1 key]
    {
        get
        {
            if (!TryGetValue(key, out Dictionary<T2, T3>? inner))
            {
                inner = [];
                Add(key, inner);
            }
            return inner;
        }
        set => base[key] = value;
    }

    /// <summary>Reading an absent pair is the inner table's missing-key error (the inner table stays made).</summary>
    public T3 this[T1 key1, T2 key2]
    {
        get => this[key1][key2];
        set => this[key1][key2] = value;
    }

    public bool ContainsKey(T1 key1, T2 key2) =>
        TryGetValue(key1, out Dictionary<T2, T3>? inner) && inner.ContainsKey(key2);

    public bool TryGetValue(T1 key1, T2 key2, out T3? val)
    {
        if (TryGetValue(key1, out Dictionary<T2, T3>? inner) && inner.TryGetValue(key2, out T3? found))
        {
            val = found;
            return true;
        }
        val = default;
        return false;
    }
}
