namespace Quorvanta;

/// <summary>3D axes as a flag set; -1 stands for all of them.</summary>
[Flags]
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}
