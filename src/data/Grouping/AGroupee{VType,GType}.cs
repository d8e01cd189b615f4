namespace Quorvanta;

/// <summary>A groupee that belongs to the nearest grouper of type <typeparamref name="GType"/>.</summary>
public abstract class AGroupee<VType, GType> : AGroupee<VType> where GType : AGrouper
{
    [NonSerialized] private GType? _group;

    public GType? Group => this.AutoGetParentAndCache(ref _group, includeInactive: true);
}
