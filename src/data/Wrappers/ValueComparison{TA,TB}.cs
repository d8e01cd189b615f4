namespace Quorvanta.DataArchitecture;

/// <summary>
/// A comparison of two wrapped values; once set up, every change of either announces, whether or not the result
/// flipped. A and B cannot be set: the numbers come from the wrappers.
/// </summary>
[Serializable]
public class ValueComparison<TA, TB> : AComparison where TA : ValueWrapper, new() where TB : ValueWrapper, new()
{
    public ComparisonOperator relation;
    public TA a = new();
    public TB b = new();

    [NonSerialized] private Action? _handler;

    private Action Handler => _handler ??= InvokeOnResultChanged;

    protected override ComparisonOperator _Relation
    {
        get => relation;
        set => relation = value;
    }

    protected override double _A
    {
        get => a.Value;
        set { }
    }

    protected override double _B
    {
        get => b.Value;
        set { }
    }

    /// <summary>Listens to both wrappers once and announces at once.</summary>
    public virtual void Setup()
    {
        a.Setup();
        a.OnValueChanged -= Handler;
        a.OnValueChanged += Handler;
        b.Setup();
        b.OnValueChanged -= Handler;
        b.OnValueChanged += Handler;
        InvokeOnResultChanged();
    }

    public virtual void CleanUp()
    {
        a.CleanUp();
        a.OnValueChanged -= Handler;
        b.CleanUp();
        b.OnValueChanged -= Handler;
    }
}
