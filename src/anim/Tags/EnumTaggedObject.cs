namespace Quorvanta;

/// <summary>A value tagged with a comparable value; lists of them sort by tag.</summary>
[Serializable]
public abstract class EnumTaggedObject : IComparable
{
    public abstract IComparable? tagValue { get; set; }

    /// <summary>The order of the tags (enumerations by their numbers); equal to anything that is no tagged object or has no tag.</summary>
    public virtual int CompareTo(object? obj) =>
        obj is EnumTaggedObject { tagValue: { } other } ? tagValue!.CompareTo(other) : 0;
}
