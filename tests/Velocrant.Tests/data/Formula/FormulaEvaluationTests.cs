using Quorvanta.FormulaParse;

namespace Velocrant.Tests.Data.Formulas;

public class FormulaEvaluationTests : DataTest
{
    [Theory]
    [InlineData("2+3*4", 14)]
    [InlineData("10-2*3+1", 5)]
    [InlineData("2^3^2", 64)]
    [InlineData("-3+5", 2)]
    [InlineData("!0", 1)]
    [InlineData("!5", 0)]
    [InlineData("!a&b", 0)]
    [InlineData("1+2&0", 1)]
    [InlineData("7#7", 0)]
    [InlineData("7#8", 1)]
    [InlineData("3>=3", 1)]
    [InlineData("2<1|1", 0)]
    [InlineData("5+", 5)]
    [InlineData("2 3", 23)]
    [InlineData("1e-5", -5)]
    [InlineData("3!=4", 3)]
    [InlineData("2*-3", -3)]
    [InlineData("(1+2)*3", 9)]
    [InlineData("8/0", double.PositiveInfinity)]
    [InlineData("a)+b", 0)]
    public void FoldsEachSectionFromLeftToRight(string text, double expected) => Assert.Equal(expected, FormulaParser.Parse(text).GetValue(null));

    [Theory]
    [InlineData("abs(-2)", 2)]
    [InlineData("floor(-1.5)", -2)]
    [InlineData("ceil(1.2)", 2)]
    [InlineData("round(0.5)", 0)]
    [InlineData("round(1.5)", 2)]
    [InlineData("round(-2.5)", -2)]
    [InlineData("round(-0.5)", 0)]
    [InlineData("min()", 0)]
    [InlineData("max()", 0)]
    [InlineData("max(1,5,3)", 5)]
    [InlineData("min(4,-1+0,3)", -1)]
    [InlineData("any()", 0)]
    [InlineData("all()", 1)]
    [InlineData("any(0,2)", 1)]
    [InlineData("all(1,0)", 0)]
    [InlineData("rand(4)", 4)]
    [InlineData("rand()", 0)]
    [InlineData("randint(3.7)", 3)]
    [InlineData("rands()", 0)]
    [InlineData("rands(6)", 6)]
    [InlineData("repeat(7,5)", 2)]
    [InlineData("repeat(7,10,20)", 17)]
    [InlineData("yoyo(12,10)", 8)]
    [InlineData("yoyo(25,10)", 5)]
    [InlineData("yoyo(3)", 3)]
    [InlineData("if(0,5)", 0)]
    [InlineData("if(1,5)", 5)]
    [InlineData("if(1)", 0)]
    [InlineData("if(0,5,6)", 6)]
    [InlineData("foo(3)", 3)]
    [InlineData("abs(-2,9)", 2)]
    public void FunctionsGiveTheirResults(string text, double expected) => Assert.Equal(expected, FormulaParser.Parse(text).GetValue(null), 12);

    [Theory]
    [InlineData("rand(2,4)", 2, 4)]
    [InlineData("randint(2,4)", 2, 3)]
    [InlineData("rands(7,8,9)", 7, 9)]
    public void RandomFunctionsStayInsideTheirRange(string text, double min, double max)
    {
        Formula formula = FormulaParser.Parse(text);
        for (int i = 0; i < 50; i++) Assert.InRange(formula.GetValue(null), min, max);
    }

    [Fact]
    public void VariablesResolveThroughTheGivenResolver()
    {
        var values = new Dictionary<string, double> { ["level"] = 3, ["bonus"] = 0.5 };
        Assert.Equal(7, FormulaParser.GetCachedFormula("2*level+max(bonus,1)").GetValue(n => values[n]));
        Assert.Equal(0, FormulaParser.GetCachedFormula("2*level+max(bonus,1)").GetValue(null) - 1);
    }

    [Theory]
    [InlineData("x=x", 0)]
    [InlineData("x<x", 0)]
    [InlineData("x>=x", 0)]
    [InlineData("x#x", 1)]
    public void NotANumberEqualsNothing(string text, double expected) => Assert.Equal(expected, FormulaParser.Parse(text).GetValue(_ => double.NaN));

    [Theory]
    [InlineData("x+x", "x,x")]
    [InlineData("any(1,x)", "")]
    [InlineData("all(0,x)", "")]
    [InlineData("if(0,x,y)", "x,y")]
    [InlineData("max(x,y)", "x,y")]
    [InlineData("rand(1,2,x)", "")]
    public void TheResolverIsCalledForEachNameTheFoldReaches(string text, string calls)
    {
        var resolved = new List<string>();
        FormulaParser.Parse(text).GetValue(name =>
        {
            resolved.Add(name);
            return 1;
        });
        Assert.Equal(calls, string.Join(",", resolved));
    }

    [Theory]
    [InlineData("2*level+max(bonus,1)", true)]
    [InlineData("", true)]
    [InlineData("-3+5", true)]
    [InlineData("!a&b", true)]
    [InlineData("max(a+b,c)", true)]
    [InlineData("5+", false)]
    [InlineData("2*-3", false)]
    [InlineData("*3", false)]
    [InlineData("2 (3)", false)]
    [InlineData("foo(3)", false)]
    public void ValidityTellsWhetherSectionsAlternateValuesAndOperators(string text, bool valid) =>
        Assert.Equal(valid, FormulaParser.Parse(text).MainSection.IsValid);

    [Fact]
    public void AResolverThatChangesItsAnswerIsAskedAtEveryRead()
    {
        int calls = 0;
        Assert.Equal(3, FormulaParser.Parse("n+n").GetValue(_ => ++calls));
    }
}
