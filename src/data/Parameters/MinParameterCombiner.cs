namespace Quorvanta.DataArchitecture;

/// <summary>The smallest child; 0 without children.</summary>
public class MinParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        return childs.Count == 0 ? 0 : childs.Min(c => c.Value);
    }
}
