namespace Quorvanta;

/// <summary>A value tagged with a value of the enumeration <typeparamref name="K"/>.</summary>
[Serializable]
public class EnumTaggedObject<K, V> : EnumTaggedObject
    where K : struct, Enum
{
    public K tag;
    public V? obj;

    /// <summary>Writing a value that is not a <typeparamref name="K"/> leaves the tag as it was.</summary>
    public override IComparable? tagValue
    {
        get => tag;
        set
        {
            if (value is K k) tag = k;
        }
    }
}
