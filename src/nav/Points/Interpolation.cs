namespace Quorvanta.Points;

/// <summary>The plain interpolation between two <see cref="LinkedPoint"/>s.</summary>
public class Interpolation : AInterpolation<LinkedPoint>
{
}
