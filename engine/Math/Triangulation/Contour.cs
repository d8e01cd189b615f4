namespace Velocrant.Engine;

/// <summary>
/// A closed outline (the last point joins the first) and whether it bounds a hole. The flag, not the winding,
/// decides: traced holes wind like their outline.
/// </summary>
public sealed class Contour
{
    public Contour(IReadOnlyList<ContourPoint> points, bool isHole)
    {
        this.points = points;
        this.isHole = isHole;
    }

    public IReadOnlyList<ContourPoint> points { get; }

    public bool isHole { get; }
}
