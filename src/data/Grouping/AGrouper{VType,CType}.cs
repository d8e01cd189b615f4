namespace Quorvanta;

/// <summary>A grouper whose members are of type <typeparamref name="CType"/> and whose group value is a <typeparamref name="VType"/>.</summary>
public abstract class AGrouper<VType, CType> : AGrouper where CType : AGroupee
{
    private readonly List<CType> _aggregable = new();

    public InsertionOrderedSet<CType> Children { get; } = new();

    public abstract VType GroupValue { get; }

    public override object? GenericGroupValue => GroupValue;

    /// <summary>The members while the game runs; while editing, the groupees the grouper would have now.</summary>
    public IEnumerable<CType> RelatedChildren => Application.isPlaying ? Children : InstantChildren().OfType<CType>();

    /// <summary>
    /// The related children that count now, in joining order. A destroyed member never counts and leaves the
    /// member sets here. The list is reused by the next call.
    /// </summary>
    public List<CType> AggregableChildren
    {
        get
        {
            _aggregable.Clear();
            foreach (CType child in RelatedChildren) _aggregable.Add(child);
            foreach (CType gone in _aggregable.Where(c => !c).ToList()) RemoveChild(gone);
            _aggregable.RemoveAll(c => !c || !IsChildAggregable(c));
            return _aggregable;
        }
    }

    public virtual bool IsChildAggregable(CType c) => baseConfig.aggregateDisabledChild || c.isActiveAndEnabled;

    public override List<AGroupee?> InstantChildren() => CollectChildren<CType>();

    public override void AddChild(AGroupee? g)
    {
        if (g is not CType child)
        {
            Debug.LogError(string.Format("Mismatch Groupee-Grouper type. Trying to add {0} ({1}) to {2} ({3}) ???",
                g, g?.GetType(), this, GetType()), this);
            return;
        }
        base.AddChild(g);
        Children.Add(child);
    }

    public override void RemoveChild(AGroupee? g)
    {
        base.RemoveChild(g);
        if (g is CType child) Children.Remove(child);
    }
}
