namespace Kelvaris.Core.Runtime.Extensions;

public static class DictionaryExtenstions
{
    /// <summary>Adds the entry and answers true; false, with the dictionary unchanged, when the add fails (key present, null key).</summary>
    public static bool AddIfKeyNotPresent<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        try
        {
            dict.Add(key, value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public static bool TryAddKey<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) =>
        dict.AddIfKeyNotPresent(key, value);

    /// <summary>Adds the entry, or replaces the value under a present key; a null key throws.</summary>
    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        if (!dict.AddIfKeyNotPresent(key, value)) dict[key] = value;
    }
}
