namespace Quorvanta;

/// <summary>A value tagged with a text; lists of them sort by tag.</summary>
[Serializable]
public abstract class TaggedObject : IComparable
{
    public string? tag;

    /// <summary>The culture-aware order of the tags; equal to anything that is no tagged object or has no tag.</summary>
    public virtual int CompareTo(object? obj) =>
        obj is TaggedObject { tag: { } other } ? string.Compare(tag, other, StringComparison.CurrentCulture) : 0;
}
