namespace Quorvanta.DataArchitecture;

/// <summary>The product of the children; 0 without children.</summary>
public class ProductParameterCombiner : AParameterCombiner
{
    public override double CalculateValue()
    {
        if (childs.Count == 0) return 0;
        double product = 1;
        foreach (AParameter child in childs) product *= child.Value;
        return product;
    }
}
