using System.Globalization;
using Quorvanta;

namespace Velocrant.Tests.Maths;

public class ExpressionValueTests
{
    [Theory]
    [InlineData("x*x+1", 3f, 10f)]
    [InlineData("Max(x, 2)", 3f, 3f)]
    [InlineData("Max(x, 2)", 1f, 2f)]
    [InlineData("Exp(x) - 1", 0f, 0f)]
    [InlineData("2-x", -2f, 4f)]
    [InlineData("x / 4", 0.5f, 0.125f)]
    [InlineData("(x + 1) * 2", 0.1f, 2.2f)]
    [InlineData("7", 100f, 7f)]
    [InlineData("2^3", 0f, 8f)]
    [InlineData("x^2", 3f, 9f)]
    [InlineData("2*x^2+1", 3f, 19f)]
    public void EvaluatesWithXAsAVariableInsideAndOutsideNames(string expression, float x, float expected)
    {
        Assert.Equal(expected, ExpressionValue.GetValue(expression, x), 5);
        Assert.Equal(expected, new ExpressionValue { expression = expression }.GetValue(x), 5);
    }

    [Fact]
    public void IgnoresTheMachineCulture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(1.5f, ExpressionValue.GetValue("x * 3", 0.5f));
            Assert.Equal(2.75f, ExpressionValue.GetValue("x + 2.25", 0.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("2*(", true)]
    [InlineData("X + 1", true)]
    [InlineData("y", true)]
    [InlineData("x > 1", true)]
    [InlineData("'text'", true)]
    [InlineData("Launch(x)", true)]
    public void BadExpressionsGiveZero(string? expression, bool logged)
    {
        using LogCapture errors = new();
        Assert.Equal(0f, ExpressionValue.GetValue(expression, 3f));
        Assert.Equal(logged ? 1 : 0, errors.Errors.Count);
        if (logged) Assert.Contains("ExpressionValue", errors.Errors[0]);
    }

    public static TheoryData<string, float> LongestFormulas => new()
    {
        { string.Concat(Enumerable.Repeat("1+", ExpressionValue.MaxLength / 2 - 1)) + "x", ExpressionValue.MaxLength / 2 - 1 + 3 },
        { new string('-', ExpressionValue.MaxLength - 1) + "x", -3 },
        { new string('(', ExpressionValue.MaxLength / 2 - 1) + "x" + new string(')', ExpressionValue.MaxLength / 2 - 1), 3 },
    };

    /// <summary>The longest formula nests as deep as a formula can; it must evaluate on a thread's stack of one megabyte.</summary>
    [Theory]
    [MemberData(nameof(LongestFormulas))]
    public void TheLongestFormulasEvaluateOnAOneMegabyteStack(string expression, float expected)
    {
        Assert.True(expression.Length <= ExpressionValue.MaxLength);
        using LogCapture errors = new();
        float value = 0f;
        var thread = new Thread(() => value = ExpressionValue.GetValue(expression, 3f), 1024 * 1024);
        thread.Start();
        thread.Join();
        Assert.Empty(errors.Errors);
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(30_000, "1+")]
    [InlineData(100_000, "-")]
    public void AFormulaLongerThanTheBoundIsRefusedWithAnErrorAndZero(int repeats, string piece)
    {
        using LogCapture errors = new();
        string formula = string.Concat(Enumerable.Repeat(piece, repeats)) + "1";

        Assert.Equal(0f, ExpressionValue.GetValue(formula, 3f));

        Assert.Contains($"a formula of {formula.Length} characters is longer than", Assert.Single(errors.Errors));
    }
}
