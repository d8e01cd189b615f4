namespace Quorvanta.DataArchitecture;

/// <summary>A comparison of two numbers set in the editor or by code.</summary>
[Serializable]
public class Comparison : AComparison
{
    public ComparisonOperator relation;
    public double a;
    public double b;

    protected override ComparisonOperator _Relation
    {
        get => relation;
        set => relation = value;
    }

    protected override double _A
    {
        get => a;
        set => a = value;
    }

    protected override double _B
    {
        get => b;
        set => b = value;
    }
}
