namespace Quorvanta.FormulaParse;

/// <summary>Names and results of the formula functions.</summary>
public static class FormulaFunctionUtils
{
    public const string InvalidFunctionName = "_InvalidFunc_";

    public static readonly FormulaFunction[] AllFunctions = Enum.GetValues<FormulaFunction>();

    /// <summary>Shared by every formula; seeded from the clock.</summary>
    public static readonly System.Random Rnd = new();

    private static readonly string[] LowerNames = AllFunctions.Select(f => f.ToString().ToLowerInvariant()).ToArray();
    private static readonly System.Text.RegularExpressions.Regex FunctionFormat = new(@"^\w*\($", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public static string GetParseString(FormulaFunction f) => IsValid(f) ? f.ToString() : InvalidFunctionName;

    public static bool IsValid(FormulaFunction f) => Array.IndexOf(AllFunctions, f) >= 0;

    public static bool IsMultiParams(FormulaFunction f) => f is FormulaFunction.Min or FormulaFunction.Max or FormulaFunction.Any
        or FormulaFunction.All or FormulaFunction.Rand or FormulaFunction.RandInt or FormulaFunction.Rands
        or FormulaFunction.Repeat or FormulaFunction.Yoyo or FormulaFunction.If;

    /// <summary>Whether the token is a call opener: word characters followed by "(", or "(" alone.</summary>
    public static bool IsFunctionFormat(string? token) => token is not null && FunctionFormat.IsMatch(token);

    /// <summary>The function a call opener names, without regard to case; false, with -1, for none.</summary>
    public static bool GetFunction(string? token, out FormulaFunction f)
    {
        f = (FormulaFunction)(-1);
        if (string.IsNullOrWhiteSpace(token)) return false;
        string name = token.ToLowerInvariant().Replace("(", "");
        int i = Array.IndexOf(LowerNames, name);
        if (i < 0) return false;
        f = AllFunctions[i];
        return true;
    }

    /// <summary>A one-argument function; any value that is no function passes its argument through.</summary>
    public static double Evaluate(FormulaFunction f, double x) => f switch
    {
        FormulaFunction.Abs => Math.Abs(x),
        FormulaFunction.Floor => Math.Floor(x),
        FormulaFunction.Ceil => Math.Ceiling(x),
        FormulaFunction.Round => Math.Round(x, MidpointRounding.ToEven),
        _ => x,
    };

    public static double EvaluateMulti(FormulaFunction f, FormulaArguments values) => f switch
    {
        FormulaFunction.Min => Extreme(ref values, max: false),
        FormulaFunction.Max => Extreme(ref values, max: true),
        FormulaFunction.Any => Any(ref values),
        FormulaFunction.All => All(ref values),
        FormulaFunction.Rand => Rand(ref values),
        FormulaFunction.RandInt => RandInt(ref values),
        FormulaFunction.Rands => Rands(ref values),
        FormulaFunction.Repeat => Wrap(ref values, MathUtils.Repeat),
        FormulaFunction.Yoyo => Wrap(ref values, MathUtils.PingPong),
        FormulaFunction.If => If(ref values),
        _ => values.TryNext(out double first) ? Evaluate(f, first) : 0,
    };

    private static double Extreme(ref FormulaArguments values, bool max)
    {
        if (!values.TryNext(out double result)) return 0;
        while (values.TryNext(out double v)) result = max ? Math.Max(result, v) : Math.Min(result, v);
        return result;
    }

    private static double Any(ref FormulaArguments values)
    {
        while (values.TryNext(out double v))
        {
            if (v > 0) return 1;
        }
        return 0;
    }

    private static double All(ref FormulaArguments values)
    {
        while (values.TryNext(out double v))
        {
            if (!(v > 0)) return 0;
        }
        return 1;
    }

    private static double Rand(ref FormulaArguments values)
    {
        if (!values.TryNext(out double a)) return 0;
        if (!values.TryNext(out double b)) return a;
        return a + (b - a) * Rnd.NextDouble();
    }

    private static double RandInt(ref FormulaArguments values)
    {
        if (!values.TryNext(out double a)) return 0;
        if (!values.TryNext(out double b)) return Math.Truncate(a);
        return Random.Range((int)a, (int)b);
    }

    private static double Rands(ref FormulaArguments values)
    {
        int count = 0;
        while (values.TryNext(out _)) count++;
        if (count == 0) return 0;
        int picked = Random.Range(0, count);
        values.Rewind();
        double v = 0;
        for (int i = 0; i <= picked; i++) values.TryNext(out v);
        return v;
    }

    private static double Wrap(ref FormulaArguments values, Func<double, double, double, double> wrap)
    {
        if (!values.TryNext(out double x)) return 0;
        if (!values.TryNext(out double second)) return x;
        return values.TryNext(out double third) ? wrap(x, second, third) : wrap(x, 0, second);
    }

    private static double If(ref FormulaArguments values)
    {
        if (!values.TryNext(out double condition)) return 0;
        values.TryNext(out double then);
        values.TryNext(out double otherwise);
        return condition > 0 ? then : otherwise;
    }
}
