namespace Quorvanta.DataArchitecture;

/// <summary>The sum of the children.</summary>
public class SumParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        double sum = 0;
        foreach (AParameter child in childs) sum += child.Value;
        return sum;
    }
}
