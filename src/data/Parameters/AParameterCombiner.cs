namespace Quorvanta.DataArchitecture;

/// <summary>
/// A parameter computed from its children; a child's announcement marks it dirty and travels up at once, and the
/// value is recomputed only when read.
/// </summary>
public abstract class AParameterCombiner : AParameter
{
    protected readonly List<AParameter> childs = new();
    private double _CachedCalculatedValue;
    private Action? _invokeChange;

    private Action InvokeChangeHandler => _invokeChange ??= InvokeChange;

    protected AParameterCombiner(IEnumerable<AParameter>? parameters = null)
    {
        if (parameters is null) return;
        foreach (AParameter p in parameters) AddParam(p);
    }

    /// <summary>Setting is ignored: a combiner's value is computed.</summary>
    public override double Value
    {
        get
        {
            if (!dirty) return _CachedCalculatedValue;
            _CachedCalculatedValue = CalculateValue();
            dirty = false;
            return _CachedCalculatedValue;
        }
        set { }
    }

    public abstract double CalculateValue();

    /// <summary>
    /// Adds a child; false for this combiner itself, a child already present, or a child whose subtree holds this
    /// combiner (logged), since a cycle would make announcements and reads endless.
    /// </summary>
    public bool AddParam(AParameter p)
    {
        if (ReferenceEquals(p, this) || childs.Contains(p)) return false;
        if (p is AParameterCombiner combiner && combiner.Holds(this))
        {
            Debug.LogError($"{this} cannot take {p} as a child: {p} already holds {this}, and the two would make a cycle.");
            return false;
        }
        childs.Add(p);
        p.OnValueChanged -= InvokeChangeHandler;
        p.OnValueChanged += InvokeChangeHandler;
        InvokeChange();
        return true;
    }

    public bool RemoveParam(AParameter p)
    {
        if (!childs.Remove(p)) return false;
        p.OnValueChanged -= InvokeChangeHandler;
        InvokeChange();
        return true;
    }

    private bool Holds(AParameter target)
    {
        foreach (AParameter child in childs)
        {
            if (ReferenceEquals(child, target) || (child is AParameterCombiner combiner && combiner.Holds(target))) return true;
        }
        return false;
    }
}
