using System.Collections;
using System.Globalization;

namespace Core.Data;

/// <summary>A keyed bag of stored values with typed reads that convert what is stored.</summary>
[Serializable]
public class AbstractPersistentData<K, V> : IEnumerable<KeyValuePair<K, V>> where K : notnull
{
    protected Dictionary<K, V> data;

    public AbstractPersistentData()
    {
        data = new Dictionary<K, V>();
    }

    public bool TryGetValue(K key, out V value) => data.TryGetValue(key, out value!);

    /// <summary>False and the default when the key is absent; otherwise true and the stored value converted to <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(K key, out T value)
    {
        if (!data.TryGetValue(key, out V? stored))
        {
            value = default!;
            return false;
        }
        value = ConvertStored<T>(stored);
        return true;
    }

    /// <summary>The stored value converted to <typeparamref name="T"/>, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public T Get<T>(K key, T defaultValue) => data.TryGetValue(key, out V? stored) ? ConvertStored<T>(stored) : defaultValue;

    public void Set(K key, V value) => data[key] = value;

    public bool ContainsKey(K key) => data.ContainsKey(key);

    public bool Remove(K key) => data.Remove(key);

    public void Clear() => data.Clear();

    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The platform's general conversion (numbers between kinds, texts parsed in the invariant culture); an enumeration
    /// goes through its int value. A value that does not convert throws.
    /// </summary>
    protected static T ConvertStored<T>(object? stored)
    {
        if (stored is T same) return same;
        if (typeof(T).IsEnum) return (T)Enum.ToObject(typeof(T), (int)System.Convert.ChangeType(stored, typeof(int), CultureInfo.InvariantCulture)!);
        return (T)System.Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture)!;
    }
}
