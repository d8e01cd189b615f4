namespace Velocrant.Engine;

/// <summary>
/// The result of a triangulation: every contour point, in contour order with nothing added, and the triangles as
/// index triples into them, each counter-clockwise (y up).
/// </summary>
public sealed class Triangulation
{
    public Triangulation(ContourPoint[] vertices, int[] triangles)
    {
        this.vertices = vertices;
        this.triangles = triangles;
    }

    public ContourPoint[] vertices { get; }

    public int[] triangles { get; }

    public int triangleCount => triangles.Length / 3;
}
