namespace Velocrant.Engine;

/// <summary>Which sides of a keyframe use their weights; unweighted sides use 1/3.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
