using System.Collections;

namespace Quorvanta.Pathing;

/// <summary>
/// The play-mode cache of a processed path: interpolations by bucket key. Keys from 0 up to the path's last bucket
/// are mirrored in an array that every edit keeps in step, so a mover's lookup every frame reads one slot.
/// </summary>
public sealed class InterpolationBuckets : IDictionary<long, Interpolation?>
{
    private readonly Dictionary<long, Interpolation?> _entries;
    private readonly Interpolation?[] _dense;

    public InterpolationBuckets(int capacity, int denseKeys)
    {
        _entries = new Dictionary<long, Interpolation?>(capacity);
        _dense = new Interpolation?[denseKeys];
    }

    public int Count => _entries.Count;

    public bool IsReadOnly => false;

    public ICollection<long> Keys => _entries.Keys;

    public ICollection<Interpolation?> Values => _entries.Values;

    public Interpolation? this[long key]
    {
        get => _entries[key];
        set
        {
            _entries[key] = value;
            Mirror(key, value);
        }
    }

    /// <summary>The entry under <paramref name="key"/> when there is one and it is not empty.</summary>
    public Interpolation? GetFilled(long key)
    {
        if ((ulong)key < (ulong)_dense.Length) return _dense[key];
        return _entries.TryGetValue(key, out Interpolation? found) ? found : null;
    }

    public void Add(long key, Interpolation? value)
    {
        _entries.Add(key, value);
        Mirror(key, value);
    }

    public bool Remove(long key)
    {
        if (!_entries.Remove(key)) return false;
        Mirror(key, null);
        return true;
    }

    public void Clear()
    {
        _entries.Clear();
        Array.Clear(_dense);
    }

    public bool ContainsKey(long key) => _entries.ContainsKey(key);

    public bool TryGetValue(long key, out Interpolation? value) => _entries.TryGetValue(key, out value);

    public void Add(KeyValuePair<long, Interpolation?> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<long, Interpolation?> item) => ((ICollection<KeyValuePair<long, Interpolation?>>)_entries).Contains(item);

    public bool Remove(KeyValuePair<long, Interpolation?> item)
    {
        if (!((ICollection<KeyValuePair<long, Interpolation?>>)_entries).Remove(item)) return false;
        Mirror(item.Key, null);
        return true;
    }

    public void CopyTo(KeyValuePair<long, Interpolation?>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<long, Interpolation?>>)_entries).CopyTo(array, arrayIndex);

    public Dictionary<long, Interpolation?>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<long, Interpolation?>> IEnumerable<KeyValuePair<long, Interpolation?>>.GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _entries.GetEnumerator();

    private void Mirror(long key, Interpolation? value)
    {
        if ((ulong)key < (ulong)_dense.Length) _dense[key] = value;
    }
}
