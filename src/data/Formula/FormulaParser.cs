using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvanta.FormulaParse;

/// <summary>
/// Reads formula texts into section trees and caches them by text. Its scratch state is static: main thread only,
/// and parses must not overlap.
/// </summary>
public static class FormulaParser
{
    public const string BracketOpen = "(";
    public const string BracketClose = ")";
    public const string Comma = ",";

    /// <summary>
    /// How deep sections may nest. Reading, printing and evaluating walk the tree by depth, so a deeper text
    /// would overflow the stack; every bracket, call or "!" costs about one level.
    /// </summary>
    public const int MaxNesting = 1024;

    private static readonly Regex Splitter = new(@"(\,|[\+\-\*\/\^\!\&\|]|\w*\(|\)|[#]|[<>=]{1,2})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled);

    private static readonly Dictionary<string, Formula> _CachedFormulas = new(StringComparer.Ordinal);
    private static List<string> _tokens = new();
    private static List<string> _processed = new();
    private static readonly List<int> _argumentStarts = new();

    /// <summary>The one formula kept for exactly this text (parsed on first use); the cache is never emptied.</summary>
    public static Formula GetCachedFormula(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!_CachedFormulas.TryGetValue(text, out Formula? formula))
        {
            formula = Parse(text);
            _CachedFormulas[text] = formula;
        }
        return formula;
    }

    /// <summary>A new formula for the text. Any text gives a tree; a text nested too deep gives the empty formula and an error.</summary>
    public static Formula Parse(string text)
    {
        SplitAndProcess(text);
        var main = new FormulaSection();
        if (ProcessList() && ReadSections(main)) return new Formula(main);
        Debug.LogError($"A formula of {text.Length} characters nests deeper than {MaxNesting} levels; it is read as empty, with the value 0.");
        return new Formula(new FormulaSection());
    }

    private static void SplitAndProcess(string? text)
    {
        _tokens.Clear();
        if (string.IsNullOrWhiteSpace(text)) return;
        foreach (string token in Splitter.Split(text.Replace(" ", "")))
        {
            if (!string.IsNullOrWhiteSpace(token)) _tokens.Add(token);
        }
    }

    /// <summary>
    /// Encloses every call argument (and every part of a plain bracket between its commas) in a bracket of its own.
    /// Tokens after a ")" that closes nothing are dropped, since reading ends there. False when brackets nest too deep.
    /// </summary>
    private static bool ProcessList()
    {
        _processed.Clear();
        _argumentStarts.Clear();
        foreach (string token in _tokens)
        {
            if (FormulaFunctionUtils.IsFunctionFormat(token))
            {
                if (_argumentStarts.Count >= MaxNesting) return false;
                _processed.Add(token);
                _argumentStarts.Add(_processed.Count);
            }
            else if (token == Comma && _argumentStarts.Count > 0)
            {
                EncloseArgument(_argumentStarts[^1]);
                _processed.Add(token);
                _argumentStarts[^1] = _processed.Count;
            }
            else if (token == BracketClose)
            {
                if (_argumentStarts.Count == 0)
                {
                    _processed.Add(token);
                    break;
                }
                EncloseArgument(_argumentStarts[^1]);
                _argumentStarts.RemoveAt(_argumentStarts.Count - 1);
                _processed.Add(token);
            }
            else
            {
                _processed.Add(token);
            }
        }
        for (int i = _argumentStarts.Count - 1; i >= 0; i--) EncloseArgument(_argumentStarts[i]);
        (_tokens, _processed) = (_processed, _tokens);
        return true;
    }

    private static void EncloseArgument(int start)
    {
        int end = _processed.Count;
        if (end == start || IsOneBracketPair(start, end)) return;
        _processed.Insert(start, BracketOpen);
        _processed.Add(BracketClose);
    }

    private static bool IsOneBracketPair(int start, int end)
    {
        if (_processed[start] != BracketOpen || _processed[end - 1] != BracketClose) return false;
        int depth = 0;
        for (int i = start; i < end - 1; i++)
        {
            string token = _processed[i];
            if (FormulaFunctionUtils.IsFunctionFormat(token)) depth++;
            else if (token == BracketClose) depth--;
            if (depth == 0) return false;
        }
        return true;
    }

    /// <summary>Reads the tokens into sections; false when they nest deeper than <see cref="MaxNesting"/>.</summary>
    private static bool ReadSections(FormulaSection main)
    {
        FormulaSection current = main;
        int depth = 0;
        foreach (string token in _tokens)
        {
            if (token == Comma) continue;
            if (token == BracketOpen)
            {
                if (!Open(ref current, ref depth, new FormulaSection())) return false;
            }
            else if (FormulaFunctionUtils.IsFunctionFormat(token))
            {
                FormulaFunctionUtils.GetFunction(token, out FormulaFunction function);
                if (!Open(ref current, ref depth, new FormulaSectionFunction { Func = function })) return false;
            }
            else if (token == BracketClose)
            {
                while (current.IsSubSection) Close(ref current, ref depth);
                if (current.Parent is null) break;
                Close(ref current, ref depth);
            }
            else if (FormulaOperatorUtils.GetOperator(token, out FormulaOperator op))
            {
                if (op == FormulaOperator.Not)
                {
                    if (!Open(ref current, ref depth, new FormulaSection { IsSubSection = true })) return false;
                    current.Add(new FormulaPieceOperator(op));
                }
                else if (!AddOperator(ref current, ref depth, op))
                {
                    return false;
                }
            }
            else
            {
                current.Add(ReadOperand(token));
            }
        }
        return true;
    }

    /// <summary>Ends the sub-sections the operator binds no tighter than, then opens one where it binds tighter than what precedes.</summary>
    private static bool AddOperator(ref FormulaSection current, ref int depth, FormulaOperator op)
    {
        int precedence = FormulaOperatorUtils.GetPrecedence(op);
        while (current.IsSubSection && OperatorInFront(current) is { } front && precedence <= FormulaOperatorUtils.GetPrecedence(front))
            Close(ref current, ref depth);

        var piece = new FormulaPieceOperator(op);
        List<AFormulaPiece> pieces = current.pieces;
        int lower = pieces.FindLastIndex(p => p is FormulaPieceOperator o && FormulaOperatorUtils.GetPrecedence(o.Operator) < precedence);
        if (pieces.Count == 0 || lower < 0)
        {
            current.Add(piece);
            return true;
        }
        var sub = new FormulaSection { IsSubSection = true };
        for (int i = lower + 1; i < pieces.Count; i++) sub.Add(pieces[i]);
        pieces.RemoveRange(lower + 1, pieces.Count - lower - 1);
        if (!Open(ref current, ref depth, sub)) return false;
        current.Add(piece);
        return true;
    }

    /// <summary>The operator just before <paramref name="sub"/>, which is always the last piece of its holder.</summary>
    private static FormulaOperator? OperatorInFront(FormulaSection sub)
    {
        List<AFormulaPiece> held = sub.Parent!.pieces;
        return held.Count >= 2 && held[^2] is FormulaPieceOperator op ? op.Operator : null;
    }

    private static bool Open(ref FormulaSection current, ref int depth, FormulaSection section)
    {
        if (++depth > MaxNesting) return false;
        current.Add(section);
        current = section;
        return true;
    }

    private static void Close(ref FormulaSection current, ref int depth)
    {
        current = current.Parent!;
        depth--;
    }

    // The invariant culture: a formula written with a decimal point reads the same on every machine.
    private static AFormulaPiece ReadOperand(string token) =>
        double.TryParse(token, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double number)
            ? new FormulaPieceNumber(number)
            : new FormulaPieceString(token);
}
