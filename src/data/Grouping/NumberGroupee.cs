namespace Quorvanta;

/// <summary>A number in a <see cref="NumberGrouper"/>; it keeps single precision.</summary>
public sealed class NumberGroupee : AGroupee<double, NumberGrouper>
{
    public float value;

    public override double Value => value;

    protected override void DoSetValue(double v) => value = (float)v;
}
