namespace Quorvanta.DataArchitecture;

/// <summary>1 plus each child's excess over 1; 0 without children.</summary>
public class BoostSumParameterCombine : AParameterCombiner
{
    public override double CalculateValue()
    {
        if (childs.Count == 0) return 0;
        double sum = 1;
        foreach (AParameter child in childs) sum += child.Value - 1;
        return sum;
    }
}
