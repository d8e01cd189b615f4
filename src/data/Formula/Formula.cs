namespace Quorvanta.FormulaParse;

/// <summary>A parsed formula; its value is read with a resolver for the names it uses.</summary>
public sealed class Formula
{
    /// <summary>Gives 0 for every name.</summary>
    public static readonly StringValueFunc DefaultStringValueFunc = static _ => 0;

    private readonly FormulaSection mainSection;
    private StringValueFunc? currStringValueFunc;

    internal Formula(FormulaSection mainSection) => this.mainSection = mainSection;

    public FormulaSection MainSection => mainSection;

    public StringValueFunc? GetStringValueFunc() => currStringValueFunc;

    /// <summary>
    /// The value with <paramref name="resolver"/> for the names (every name 0 without one). The resolver stays
    /// stored in the formula, so evaluations of one formula must not overlap.
    /// </summary>
    public double GetValue(StringValueFunc? resolver)
    {
        currStringValueFunc = resolver;
        mainSection.BeginEvaluating(this);
        double value = mainSection.Value;
        mainSection.EndEvaluating();
        return value;
    }

    public override string ToString() => mainSection.ToString();
}
