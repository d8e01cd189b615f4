using System.Text;

namespace Quorvanta.FormulaParse;

/// <summary>A call: one-argument functions take the section's fold, list functions its value pieces.</summary>
public sealed class FormulaSectionFunction : FormulaSection
{
    public FormulaFunction Func { get; set; }

    protected override bool _GetIsValid()
    {
        if (!FormulaFunctionUtils.IsValid(Func)) return false;
        if (!FormulaFunctionUtils.IsMultiParams(Func)) return base._GetIsValid();
        foreach (AFormulaPiece piece in pieces)
        {
            if (piece is FormulaPieceOperator) return false;
        }
        return true;
    }

    protected override double _GetValue() => FormulaFunctionUtils.IsMultiParams(Func)
        ? FormulaFunctionUtils.EvaluateMulti(Func, new FormulaArguments(pieces))
        : FormulaFunctionUtils.Evaluate(Func, _GetPiecesValue());

    internal override void AppendText(StringBuilder text)
    {
        text.Append(FormulaFunctionUtils.GetParseString(Func).ToLowerInvariant());
        base.AppendText(text);
    }
}
