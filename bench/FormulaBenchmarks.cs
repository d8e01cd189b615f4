using BenchmarkDotNet.Attributes;
using NCalc;
using NCalc.Handlers;
using Quorvanta.FormulaParse;

namespace Velocrant.Bench;

/// <summary>
/// The formula language against the library evaluator over one corpus written in both syntaxes, both resolving
/// names through the same function. Goal: a warm evaluation of a cached formula at least twice as fast as the
/// library's and allocation-free. Each benchmark runs the whole corpus; the figures are per expression.
/// </summary>
[MemoryDiagnoser]
public class FormulaBenchmarks
{
    private const int CorpusSize = 20;

    /// <summary>Ours, then the library's; only constructs both read alike.</summary>
    private static readonly (string Ours, string Library)[] Corpus =
    [
        ("1+2", "1+2"),
        ("x*2", "x*2"),
        ("a+b*c", "a+b*c"),
        ("(a+b)*c", "(a+b)*c"),
        ("a-b-c", "a-b-c"),
        ("-x+y", "-x+y"),
        ("2.5*x-1.25", "2.5*x-1.25"),
        ("(x+y)/2", "(x+y)/2"),
        ("2*level+max(bonus,1)", "2*level+Max(bonus,1)"),
        ("abs(a-b)", "Abs(a-b)"),
        ("floor(a*3.5)", "Floor(a*3.5)"),
        ("ceil(b/4)", "Ceiling(b/4)"),
        ("min(a,b)+max(c,d)", "Min(a,b)+Max(c,d)"),
        ("a+b+c+d+e+f+g+h+i+j", "a+b+c+d+e+f+g+h+i+j"),
        ("a*b+c*d+e*f+g*h+i*j", "a*b+c*d+e*f+g*h+i*j"),
        ("(a+b)*(c+d)-(e+f)/(g+h)+i*j", "(a+b)*(c+d)-(e+f)/(g+h)+i*j"),
        ("max(a,b)*min(c,d)+abs(e-f)+g/h-i+j", "Max(a,b)*Min(c,d)+Abs(e-f)+g/h-i+j"),
        ("(1+(2+(3+(4+(5+(6+(7+(8+(9+(10+x))))))))))", "(1+(2+(3+(4+(5+(6+(7+(8+(9+(10+x))))))))))"),
        ("abs(floor(ceil(abs(floor(ceil(abs(floor(ceil(abs(x-0.5))))))))))",
            "Abs(Floor(Ceiling(Abs(Floor(Ceiling(Abs(Floor(Ceiling(Abs(x-0.5))))))))))"),
        ("((((((((((a*2)+b)*2)+c)*2)+d)*2)+e)*2)+f)", "((((((((((a*2)+b)*2)+c)*2)+d)*2)+e)*2)+f)"),
    ];

    private static readonly Dictionary<string, double> Values = new()
    {
        ["a"] = 1.5, ["b"] = 2.25, ["c"] = 3, ["d"] = 4.5, ["e"] = 5, ["f"] = 6.75, ["g"] = 7, ["h"] = 8.5,
        ["i"] = 9, ["j"] = 10.25, ["x"] = 0.3, ["y"] = 1.7, ["level"] = 3, ["bonus"] = 0.5,
    };

    private readonly StringValueFunc _resolver = Resolve;
    private readonly EvaluateParameterHandler _libraryResolver = (name, args) => args.Result = Resolve(name);
    private Formula[] _formulas = [];
    private Expression[] _expressions = [];

    private static double Resolve(string name) => Values[name];

    [GlobalSetup]
    public void Setup()
    {
        _formulas = Corpus.Select(c => FormulaParser.GetCachedFormula(c.Ours)).ToArray();
        _expressions = Corpus.Select(c => LibraryExpression(c.Library)).ToArray();
        for (int k = 0; k < Corpus.Length; k++)
        {
            double ours = _formulas[k].GetValue(_resolver);
            double library = Convert.ToDouble(_expressions[k].Evaluate(), System.Globalization.CultureInfo.InvariantCulture);
            if (Math.Abs(ours - library) > 1e-9 * Math.Max(1, Math.Abs(library)))
                throw new InvalidOperationException($"\"{Corpus[k].Ours}\" gives {ours}, the library {library}");
        }
    }

    private Expression LibraryExpression(string text)
    {
        var expression = new Expression(text, ExpressionOptions.NoCache);
        expression.EvaluateParameter += _libraryResolver;
        return expression;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = CorpusSize)]
    public double LibraryWarmEvaluation()
    {
        double sum = 0;
        foreach (Expression expression in _expressions) sum += Convert.ToDouble(expression.Evaluate());
        return sum;
    }

    [Benchmark(OperationsPerInvoke = CorpusSize)]
    public double WarmEvaluation()
    {
        double sum = 0;
        foreach (Formula formula in _formulas) sum += formula.GetValue(_resolver);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = CorpusSize)]
    public double CachedLookupAndEvaluation()
    {
        double sum = 0;
        foreach ((string ours, _) in Corpus) sum += FormulaParser.GetCachedFormula(ours).GetValue(_resolver);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = CorpusSize)]
    public double LibraryCachedLookupAndEvaluation()
    {
        double sum = 0;
        foreach ((_, string library) in Corpus)
        {
            var expression = new Expression(library, System.Globalization.CultureInfo.InvariantCulture);
            expression.EvaluateParameter += _libraryResolver;
            sum += Convert.ToDouble(expression.Evaluate());
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = CorpusSize)]
    public int ColdParse()
    {
        int pieces = 0;
        foreach ((string ours, _) in Corpus) pieces += FormulaParser.Parse(ours).MainSection.Pieces.Count;
        return pieces;
    }

    [Benchmark(OperationsPerInvoke = CorpusSize)]
    public int LibraryColdParse()
    {
        int failed = 0;
        foreach ((_, string library) in Corpus)
        {
            if (new Expression(library, ExpressionOptions.NoCache).HasErrors()) failed++;
        }
        return failed;
    }
}
