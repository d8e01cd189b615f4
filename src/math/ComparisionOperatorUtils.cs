using System.Numerics;

namespace Quorvanta;

/// <summary>Text and evaluation of <see cref="ComparisonOperator"/> for every number type.</summary>
public static class ComparisionOperatorUtils
{
    public static readonly ComparisonOperator[] AllOperators =
    [
        ComparisonOperator.Equal, ComparisonOperator.NotEqual, ComparisonOperator.Greater,
        ComparisonOperator.GEqual, ComparisonOperator.Less, ComparisonOperator.LEqual,
    ];

    public static string OperatorString(ComparisonOperator t) => t switch
    {
        ComparisonOperator.Equal => "=",
        ComparisonOperator.NotEqual => "!=",
        ComparisonOperator.Greater => ">",
        ComparisonOperator.GEqual => ">=",
        ComparisonOperator.Less => "<",
        ComparisonOperator.LEqual => "<=",
        _ => "_?_",
    };

    public static bool IsTrue(ComparisonOperator comp, byte a, byte b) => Compare(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, int a, int b) => Compare(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, long a, long b) => Compare(comp, a, b);

    /// <summary>A NaN operand makes every relation false except NotEqual.</summary>
    public static bool IsTrue(ComparisonOperator comp, float a, float b) => Compare(comp, a, b);

    /// <summary>A NaN operand makes every relation false except NotEqual.</summary>
    public static bool IsTrue(ComparisonOperator comp, double a, double b) => Compare(comp, a, b);

    public static bool IsTrue(ComparisonOperator comp, decimal a, decimal b) => Compare(comp, a, b);

    private static bool Compare<T>(ComparisonOperator comp, T a, T b) where T : IComparisonOperators<T, T, bool> => comp switch
    {
        ComparisonOperator.Equal => a == b,
        ComparisonOperator.NotEqual => a != b,
        ComparisonOperator.Greater => a > b,
        ComparisonOperator.GEqual => a >= b,
        ComparisonOperator.Less => a < b,
        ComparisonOperator.LEqual => a <= b,
        _ => false,
    };
}
