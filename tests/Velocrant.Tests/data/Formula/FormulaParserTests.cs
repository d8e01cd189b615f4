using Quorvanta.FormulaParse;

namespace Velocrant.Tests.Data.Formulas;

public class FormulaParserTests : DataTest
{
    [Theory]
    [InlineData("a-b*c+d", "( a - ( b * c ) + d )")]
    [InlineData("!a&b", "( ( Not a & b ) )")]
    [InlineData("max(a+b,c)", "( max( ( a + b ) ( c ) ) )")]
    [InlineData("foo(3)", "( _invalidfunc_( ( 3 ) ) )")]
    [InlineData("max(min(a,b)+1,c)", "( max( ( min( ( a ) ( b ) ) + 1 ) ( c ) ) )")]
    [InlineData("rand(a+b)", "( rand( ( a + b ) ) )")]
    [InlineData("(a+b)*c", "( ( ( a + b ) ) * c )")]
    [InlineData("a)+b", "( a )")]
    [InlineData("a<>b", "( a <> b )")]
    [InlineData("a==b", "( a = b )")]
    [InlineData("a=<b", "( a <= b )")]
    [InlineData("a=>b", "( a >= b )")]
    [InlineData("a<<b", "( a < b )")]
    [InlineData("a>>b", "( a > b )")]
    [InlineData("a+1>b", "( a + 1 > b )")]
    [InlineData("2+3&0", "( 2 + ( 3 & 0 ) )")]
    [InlineData("1e-5", "( 1e - 5 )")]
    [InlineData("max(1", "( max( ( 1 ) ) )")]
    [InlineData("x^2", "( x ^ 2 )")]
    [InlineData("max()", "( max(  ) )")]
    [InlineData("", "(  )")]
    [InlineData("   ", "(  )")]
    public void PrintsTheSectionTree(string text, string printed) => Assert.Equal(printed, FormulaParser.Parse(text).ToString());

    [Theory]
    [InlineData("Max(1,2)")]
    [InlineData("MAX(1,2)")]
    public void FunctionNamesIgnoreCase(string text)
    {
        var call = (FormulaSectionFunction)FormulaParser.Parse(text).MainSection.Pieces[0];
        Assert.Equal(FormulaFunction.Max, call.Func);
    }

    [Fact]
    public void EveryPieceKnowsTheSectionThatHoldsIt()
    {
        FormulaSection main = FormulaParser.Parse("a-b*c").MainSection;
        Assert.Null(main.Parent);
        var product = (FormulaSection)main.Pieces[2];
        Assert.All(main.Pieces, p => Assert.Same(main, p.Parent));
        Assert.All(product.Pieces, p => Assert.Same(product, p.Parent));
    }

    [Fact]
    public void TheCacheKeepsOneFormulaPerExactText()
    {
        Formula first = FormulaParser.GetCachedFormula("x+1");
        Assert.Same(first, FormulaParser.GetCachedFormula("x+1"));
        Assert.NotSame(first, FormulaParser.GetCachedFormula("x + 1"));
        Assert.NotSame(first, FormulaParser.Parse("x+1"));
    }

    [Fact]
    public void NumbersReadAndPrintInTheInvariantCultureOnAnyMachine()
    {
        DecimalCommaCulture();
        Formula formula = FormulaParser.Parse("1.5*2");
        Assert.Equal("( 1.5 * 2 )", formula.ToString());
        Assert.Equal(3, formula.GetValue(null));
    }

    /// <summary>A call nests two sections (the call and its argument), so 500 calls come close to the bound.</summary>
    [Theory]
    [InlineData("(", ")", 1000)]
    [InlineData("!", "", 1000)]
    [InlineData("abs(", ")", 500)]
    [InlineData("max(1,", ")", 500)]
    public void NestingAsDeepAsTheBoundEvaluatesOnAOneMegabyteStack(string open, string close, int levels)
    {
        string text = string.Concat(Enumerable.Repeat(open, levels)) + "5" + string.Concat(Enumerable.Repeat(close, levels));
        double value = double.NaN;
        string printed = "";
        var thread = new Thread(() =>
        {
            Formula formula = FormulaParser.Parse(text);
            printed = formula.ToString();
            value = formula.GetValue(null);
        }, 1024 * 1024);
        thread.Start();
        thread.Join();
        Assert.Empty(Errors);
        Assert.Equal(open == "!" ? 1 : 5, value);
        Assert.Contains("5", printed);
    }

    [Theory]
    [InlineData("(", ")")]
    [InlineData("!", "")]
    [InlineData("max(", ")")]
    public void ATextNestedTooDeepLogsOneErrorAndIsTheEmptyFormula(string open, string close)
    {
        string text = string.Concat(Enumerable.Repeat(open, 100_000)) + "5" + string.Concat(Enumerable.Repeat(close, 100_000));
        Formula formula = FormulaParser.Parse(text);
        Assert.Empty(formula.MainSection.Pieces);
        Assert.Equal(0, formula.GetValue(null));
        Assert.Contains("nests deeper than", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("==", FormulaOperator.Equal)]
    [InlineData("=", FormulaOperator.Equal)]
    [InlineData("#", FormulaOperator.NotEqual)]
    [InlineData("=<", FormulaOperator.LEqual)]
    [InlineData("|", FormulaOperator.Or)]
    public void OperatorsAreFoundByTextAndAlias(string text, FormulaOperator expected)
    {
        Assert.True(FormulaOperatorUtils.GetOperator(text, out FormulaOperator op));
        Assert.Equal(expected, op);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(" ")]
    [InlineData("!=")]
    [InlineData("<>")]
    public void TextsThatAreNoOperatorGiveMinusOne(string? text)
    {
        Assert.False(FormulaOperatorUtils.GetOperator(text, out FormulaOperator op));
        Assert.Equal(-1, (int)op);
    }

    [Fact]
    public void AnOperatorOutsideTheTablePrintsItsNumberAndHasNoPrecedence()
    {
        Assert.Equal("77", FormulaOperatorUtils.ToFormulaString((FormulaOperator)77));
        Assert.Equal(0, FormulaOperatorUtils.GetPrecedence((FormulaOperator)77));
        Assert.Null(FormulaOperatorUtils.GetParseString((FormulaOperator)77));
    }
}
