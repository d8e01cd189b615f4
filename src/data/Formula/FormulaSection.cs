using System.Text;

namespace Quorvanta.FormulaParse;

/// <summary>Pieces folded from left to right; precedence is expressed by nesting sections.</summary>
public class FormulaSection : AFormulaPiece
{
    internal readonly List<AFormulaPiece> pieces = new();

    /// <summary>Opened by the parser for a "!" or for an operator that binds tighter, not by a bracket.</summary>
    internal bool IsSubSection { get; init; }

    public IReadOnlyList<AFormulaPiece> Pieces => pieces;

    public override bool IsValid => _GetIsValid();

    public override double Value => _GetValue();

    public override void BeginEvaluating(Formula formula)
    {
        foreach (AFormulaPiece piece in pieces) piece.BeginEvaluating(formula);
    }

    public override void EndEvaluating()
    {
        foreach (AFormulaPiece piece in pieces) piece.EndEvaluating();
    }

    protected virtual bool _GetIsValid()
    {
        if (pieces.Count == 0) return true;
        AFormulaPiece first = pieces[0];
        if (!first.IsValue && !(first is FormulaPieceOperator op && FormulaOperatorUtils.CanBeFirstPiece(op.Operator))) return false;
        if (!pieces[^1].IsValue) return false;
        for (int i = 0; i < pieces.Count; i++)
        {
            if (!pieces[i].IsValid) return false;
            if (i > 0 && pieces[i].IsValue == pieces[i - 1].IsValue) return false;
        }
        return true;
    }

    protected virtual double _GetValue() => _GetPiecesValue();

    protected virtual double _GetPiecesValue()
    {
        double accumulator = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            AFormulaPiece piece = pieces[i];
            if (piece is FormulaPieceOperator op && i < pieces.Count - 1)
            {
                double v = pieces[i + 1].Value;
                accumulator = op.Operator == FormulaOperator.Not
                    ? FormulaOperatorUtils.Operate(FormulaOperator.Not, v)
                    : FormulaOperatorUtils.Operate(op.Operator, accumulator, v);
            }
            else if (i == 0 && piece.IsValue)
            {
                accumulator = piece.Value;
            }
        }
        return accumulator;
    }

    internal override void AppendText(StringBuilder text)
    {
        text.Append("( ");
        for (int i = 0; i < pieces.Count; i++)
        {
            if (i > 0) text.Append(' ');
            pieces[i].AppendText(text);
        }
        text.Append(" )");
    }

    internal void Add(AFormulaPiece piece)
    {
        piece.Parent = this;
        pieces.Add(piece);
    }
}
