namespace Quorvanta;

/// <summary>A numeric relation; values other than one single bit compare as false.</summary>
public enum ComparisonOperator
{
    Equal = 1,
    NotEqual = 2,
    Greater = 4,
    GEqual = 8,
    Less = 16,
    LEqual = 32,
}
