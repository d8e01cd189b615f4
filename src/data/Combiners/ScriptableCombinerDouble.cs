namespace Quorvanta.DataArchitecture;

/// <summary>A number asset folded from a constant and other number assets, recomputed whenever one of them announces.</summary>
public class ScriptableCombinerDouble : ScriptableDouble, ICombiner<double>
{
    public double constant;
    public List<ScriptableDouble> variables = new();
    public CombinerType type;

    [NonSerialized] private Action? _recalculate;

    private Action RecalculateHandler => _recalculate ??= Recalculate;

    /// <summary>Setting is refused with a logged error and recalculates instead.</summary>
    public override double Value
    {
        get => _value;
        set
        {
            Debug.LogError(CombinerExt.DirectSetError, this);
            Recalculate();
        }
    }

    public virtual double GetCombinedValue() => CombinerExt.Fold<double, ScriptableDouble>(type, constant, variables);

    public virtual IEnumerable<object> ObjectVariables => variables;

    public virtual string GetFormulaString() => CombinerExt.Internal_GetFormulaString(type, constant, GetCombinedValue());

    public virtual void Setup() => CombinerExt.Listen(this, variables, RecalculateHandler);

    public virtual void Recalculate()
    {
        if (!CombinerCycleGuard.TryEnter(this)) return;
        try
        {
            _value = GetCombinedValue();
            InvokeMainEvent();
        }
        finally
        {
            CombinerCycleGuard.Exit(this);
        }
    }

    public virtual void CleanUp() => CombinerExt.Unlisten(this, variables, RecalculateHandler);

    protected override void OnEnable() => Setup();

    protected override void OnDisable() => CleanUp();
}
