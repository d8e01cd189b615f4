namespace Quorvanta.DataArchitecture;

/// <summary>The product of each child plus 1; 0 without children.</summary>
public class AddOneProductParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        if (childs.Count == 0) return 0;
        double product = 1;
        foreach (AParameter child in childs) product *= child.Value + 1;
        return product;
    }
}
