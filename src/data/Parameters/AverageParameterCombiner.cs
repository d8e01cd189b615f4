namespace Quorvanta.DataArchitecture;

/// <summary>The mean of the children; 0 without children.</summary>
public class AverageParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        if (childs.Count == 0) return 0;
        double sum = 0;
        foreach (AParameter child in childs) sum += child.Value;
        return sum / childs.Count;
    }
}
