namespace Quorvanta;

/// <summary>2D axes as a flag set; -1 stands for both.</summary>
[Flags]
public enum Axis2D
{
    X = 1,
    Y = 2,
}
