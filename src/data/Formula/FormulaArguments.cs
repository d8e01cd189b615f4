namespace Quorvanta.FormulaParse;

/// <summary>
/// The arguments of a list function, each computed only when the function takes it; a value type, so that an
/// evaluation allocates nothing.
/// </summary>
public struct FormulaArguments
{
    private readonly IReadOnlyList<AFormulaPiece> _pieces;
    private int _next;

    public FormulaArguments(IReadOnlyList<AFormulaPiece> pieces)
    {
        _pieces = pieces;
        _next = 0;
    }

    /// <summary>Computes the next argument; false when none is left.</summary>
    public bool TryNext(out double value)
    {
        while (_pieces is not null && _next < _pieces.Count)
        {
            AFormulaPiece piece = _pieces[_next++];
            if (!piece.IsValue) continue;
            value = piece.Value;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Starts again from the first argument.</summary>
    public void Rewind() => _next = 0;
}
