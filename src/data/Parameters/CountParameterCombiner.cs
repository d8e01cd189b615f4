namespace Quorvanta.DataArchitecture;

/// <summary>The number of children.</summary>
public class CountParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        return childs.Count;
    }
}
