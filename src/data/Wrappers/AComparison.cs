namespace Quorvanta.DataArchitecture;

/// <summary>A comparison that caches its result and announces when a change of its inputs flips it.</summary>
[Serializable]
public abstract class AComparison : IComparison
{
    [NonSerialized] private bool? _isTrue;

    public virtual ComparisonOperator Relation
    {
        get => _Relation;
        set
        {
            using var check = new ComparisionChangeCheck(this);
            _Relation = value;
            _isTrue = null;
        }
    }

    public virtual double A
    {
        get => _A;
        set
        {
            using var check = new ComparisionChangeCheck(this);
            _A = value;
            _isTrue = null;
        }
    }

    public virtual double B
    {
        get => _B;
        set
        {
            using var check = new ComparisionChangeCheck(this);
            _B = value;
            _isTrue = null;
        }
    }

    /// <summary>False for a relation of several operator flags or of none.</summary>
    public virtual bool IsTrue => _isTrue ??= ComparisionOperatorUtils.IsTrue(Relation, A, B);

    public virtual Action? OnResultChanged { get; set; }

    public virtual void InvokeOnResultChanged()
    {
        _isTrue = null;
        OnResultChanged?.Invoke();
    }

    protected abstract ComparisonOperator _Relation { get; set; }

    protected abstract double _A { get; set; }

    protected abstract double _B { get; set; }
}
