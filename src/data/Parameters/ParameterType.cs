namespace Quorvanta.DataArchitecture;

/// <summary>The kinds of parameter a blueprint node creates.</summary>
public enum ParameterType
{
    Value = 0,
    Count = 10,
    Min = 50,
    Max = 51,
    Sum = 100,
    Average = 101,
    BoostSum = 102,
    Product = 200,
    AddOneProduct = 201,
}
