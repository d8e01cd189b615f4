namespace Quorvanta.DataArchitecture;

/// <summary>How a combiner folds its variables into its constant.</summary>
public enum CombinerType
{
    Sum = 0,
    Product = 10,
    SubOneSum = 100,
    AddOneProduct = 110,
}
