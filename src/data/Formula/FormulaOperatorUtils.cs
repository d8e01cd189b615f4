namespace Quorvanta.FormulaParse;

/// <summary>Texts, precedences and results of the formula operators; a number is true when it is greater than 0.</summary>
public static class FormulaOperatorUtils
{
    public static readonly FormulaOperator[] AllOperators = Enum.GetValues<FormulaOperator>();

    private static readonly Dictionary<string, FormulaOperator> Aliases = new(StringComparer.Ordinal)
    {
        ["=="] = FormulaOperator.Equal,
        ["<<"] = FormulaOperator.Less,
        ["=<"] = FormulaOperator.LEqual,
        [">>"] = FormulaOperator.Greater,
        ["=>"] = FormulaOperator.GEqual,
    };

    public static string? GetParseString(FormulaOperator op) => op switch
    {
        FormulaOperator.Add => "+",
        FormulaOperator.Subtract => "-",
        FormulaOperator.Mult => "*",
        FormulaOperator.Divide => "/",
        FormulaOperator.Pow => "^",
        FormulaOperator.Not => "!",
        FormulaOperator.And => "&",
        FormulaOperator.Or => "|",
        FormulaOperator.Equal => "=",
        FormulaOperator.NotEqual => "#",
        FormulaOperator.Less => "<",
        FormulaOperator.LEqual => "<=",
        FormulaOperator.Greater => ">",
        FormulaOperator.GEqual => ">=",
        _ => null,
    };

    /// <summary>A higher number binds tighter; 0 for a value outside the enumeration.</summary>
    public static int GetPrecedence(FormulaOperator op) => op switch
    {
        FormulaOperator.Add or FormulaOperator.Subtract => 100,
        FormulaOperator.Mult or FormulaOperator.Divide => 101,
        FormulaOperator.Pow => 102,
        FormulaOperator.Not => 99999,
        FormulaOperator.And => 10002,
        FormulaOperator.Or => 10001,
        FormulaOperator.Equal or FormulaOperator.NotEqual or FormulaOperator.Less or FormulaOperator.LEqual
            or FormulaOperator.Greater or FormulaOperator.GEqual => 1,
        _ => 0,
    };

    public static bool CanBeFirstPiece(FormulaOperator op) => op is FormulaOperator.Add or FormulaOperator.Subtract or FormulaOperator.Not;

    public static string ToFormulaString(FormulaOperator op) =>
        op == FormulaOperator.Not ? "Not" : GetParseString(op) ?? op.ToString();

    /// <summary>The operator written as <paramref name="text"/>; false, with -1, for any text that is none.</summary>
    public static bool GetOperator(string? text, out FormulaOperator op)
    {
        op = (FormulaOperator)(-1);
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (Aliases.TryGetValue(text, out op)) return true;
        foreach (FormulaOperator candidate in AllOperators)
        {
            if (GetParseString(candidate) != text) continue;
            op = candidate;
            return true;
        }
        op = (FormulaOperator)(-1);
        return false;
    }

    public static double Operate(FormulaOperator op, double a, double b) => op switch
    {
        FormulaOperator.Add => a + b,
        FormulaOperator.Subtract => a - b,
        FormulaOperator.Mult => a * b,
        FormulaOperator.Divide => a / b,
        FormulaOperator.Pow => Math.Pow(a, b),
        FormulaOperator.And => Truth(a > 0 && b > 0),
        FormulaOperator.Or => Truth(a > 0 || b > 0),
        FormulaOperator.Equal => Truth(a == b),
        FormulaOperator.NotEqual => Truth(a != b),
        FormulaOperator.Less => Truth(a < b),
        FormulaOperator.LEqual => Truth(a <= b),
        FormulaOperator.Greater => Truth(a > b),
        FormulaOperator.GEqual => Truth(a >= b),
        _ => double.NaN,
    };

    public static double Operate(FormulaOperator op, double a) => op == FormulaOperator.Not ? Truth(!(a > 0)) : double.NaN;

    internal static double Truth(bool b) => b ? 1 : 0;
}
