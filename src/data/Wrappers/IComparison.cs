namespace Quorvanta.DataArchitecture;

/// <summary>The result of comparing A with B by a relation, announced when it flips.</summary>
public interface IComparison
{
    ComparisonOperator Relation { get; set; }

    double A { get; set; }

    double B { get; set; }

    bool IsTrue { get; }

    Action? OnResultChanged { get; set; }

    void InvokeOnResultChanged();
}
