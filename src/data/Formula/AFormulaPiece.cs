using System.Text;

namespace Quorvanta.FormulaParse;

/// <summary>A part of a parsed formula: a number, a name, an operator or a section of pieces.</summary>
public abstract class AFormulaPiece
{
    /// <summary>The section that holds the piece; none for the main section.</summary>
    public FormulaSection? Parent { get; internal set; }

    public override string ToString()
    {
        var text = new StringBuilder();
        AppendText(text);
        return text.ToString();
    }

    public abstract bool IsValid { get; }

    public virtual bool IsValue => true;

    public abstract double Value { get; }

    public virtual void BeginEvaluating(Formula formula)
    {
    }

    public virtual void EndEvaluating()
    {
    }

    /// <summary>Writes the printed form, so that a section prints its pieces into one buffer.</summary>
    internal abstract void AppendText(StringBuilder text);
}
