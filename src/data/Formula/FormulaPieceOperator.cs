using System.Text;

namespace Quorvanta.FormulaParse;

public sealed class FormulaPieceOperator : AFormulaPiece
{
    private readonly FormulaOperator _op;

    public FormulaPieceOperator(FormulaOperator op) => _op = op;

    public FormulaOperator Operator => _op;

    public override bool IsValid => true;

    public override bool IsValue => false;

    public override double Value => 0;

    internal override void AppendText(StringBuilder text) => text.Append(FormulaOperatorUtils.ToFormulaString(_op));
}
