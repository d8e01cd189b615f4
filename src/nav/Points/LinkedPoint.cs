namespace Quorvanta.Points;

/// <summary>The plain point of a chain.</summary>
public class LinkedPoint : ALinked3DPoint<LinkedPoint>
{
}
