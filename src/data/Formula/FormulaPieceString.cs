using System.Text;

namespace Quorvanta.FormulaParse;

/// <summary>A named variable, resolved at every read.</summary>
public sealed class FormulaPieceString : AFormulaPiece
{
    private readonly string _id;
    private StringValueFunc valueGetter = Formula.DefaultStringValueFunc;

    public FormulaPieceString(string id) => _id = id;

    public string Id => _id;

    public override bool IsValid => _id.Length > 0;

    public override double Value => valueGetter(_id);

    public override void BeginEvaluating(Formula formula) => valueGetter = formula.GetStringValueFunc() ?? Formula.DefaultStringValueFunc;

    internal override void AppendText(StringBuilder text) => text.Append(_id);
}
