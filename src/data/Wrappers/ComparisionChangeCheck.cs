namespace Quorvanta.DataArchitecture;

/// <summary>A scope that records a comparison's result and announces when the result differs at its end.</summary>
public readonly struct ComparisionChangeCheck : IDisposable
{
    public readonly IComparison icomp;
    public readonly bool prevTrue;

    public ComparisionChangeCheck(IComparison comparison)
    {
        icomp = comparison;
        prevTrue = comparison.IsTrue;
    }

    public void Dispose()
    {
        if (icomp.IsTrue != prevTrue) icomp.InvokeOnResultChanged();
    }
}
