using System.Globalization;
using System.Text;

namespace Quorvanta.FormulaParse;

public sealed class FormulaPieceNumber : AFormulaPiece
{
    private readonly double _value;

    public FormulaPieceNumber(double value) => _value = value;

    public override bool IsValid => true;

    public override double Value => _value;

    // The invariant culture, so that the printed formula reads back the same on every machine.
    internal override void AppendText(StringBuilder text) => text.Append(_value.ToString("G", CultureInfo.InvariantCulture));
}
