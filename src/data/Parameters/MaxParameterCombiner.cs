namespace Quorvanta.DataArchitecture;

/// <summary>The largest child; 0 without children.</summary>
public class MaxParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        return childs.Count == 0 ? 0 : childs.Max(c => c.Value);
    }
}
