namespace Quorvanta.DataArchitecture;

/// <summary>A value computed from other values, recomputed when they announce a change.</summary>
public interface ICombiner : IValue
{
    IEnumerable<object> ObjectVariables { get; }

    string GetFormulaString();

    void Setup();

    void Recalculate();

    void CleanUp();
}
