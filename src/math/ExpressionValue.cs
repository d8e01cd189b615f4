using System.Globalization;
using NCalc;

namespace Quorvanta;

/// <summary>An editor-written arithmetic expression in the variable x.</summary>
[Serializable]
public class ExpressionValue
{
    /// <summary>The longest formula evaluated; longer ones could nest deeper than the evaluator's stack allows.</summary>
    public const int MaxLength = 1000;

    private const string VariableName = "x";

    public string? expression;

    public float GetValue(float x) => GetValue(expression, x);

    /// <summary>
    /// The expression's value for x; 0 for an empty expression, and 0 with a logged error for one that
    /// cannot be evaluated to a number or is longer than <see cref="MaxLength"/>.
    /// </summary>
    public static float GetValue(string? exp, float x)
    {
        if (string.IsNullOrEmpty(exp)) return 0f;
        if (exp.Length > MaxLength)
        {
            Debug.LogError($"ExpressionValue: a formula of {exp.Length} characters is longer than the {MaxLength} evaluated; 0 is used.");
            return 0f;
        }
        try
        {
            Expression evaluator = new(WithPowers(exp), CultureInfo.InvariantCulture);
            // x is bound as a variable, never pasted into the text, so names such as Max keep their letters.
            // The float goes through its shortest text so that 0.1 is 0.1, as the user reads it.
            evaluator.Parameters[VariableName] = double.Parse(x.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            object? result = evaluator.Evaluate();
            if (result is IConvertible number and not (bool or string or char or DateTime))
                return (float)number.ToDouble(CultureInfo.InvariantCulture);
            Debug.LogError($"ExpressionValue: \"{exp}\" gives {result ?? "nothing"}, not a number; 0 is used.");
        }
        catch (Exception e)
        {
            Debug.LogError($"ExpressionValue: \"{exp}\" cannot be evaluated ({e.Message}); 0 is used.");
        }
        return 0f;
    }

    /// <summary>
    /// The framework's formula texts write a power as "^", which the evaluator would read as an exclusive or; it is
    /// given to the evaluator as its power operator, except inside quoted text.
    /// </summary>
    private static string WithPowers(string exp)
    {
        if (!exp.Contains('^')) return exp;
        var text = new System.Text.StringBuilder(exp.Length + 8);
        bool quoted = false;
        foreach (char c in exp)
        {
            if (c == '\'') quoted = !quoted;
            if (c == '^' && !quoted) text.Append("**");
            else text.Append(c);
        }
        return text.ToString();
    }
}
