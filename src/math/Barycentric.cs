namespace Quorvanta;

/// <summary>Weights of a point with respect to the three corners of a triangle.</summary>
public struct Barycentric
{
    public float u;
    public float v;
    public float w;

    public Barycentric(Vector3 bary)
    {
        u = bary.x;
        v = bary.y;
        w = bary.z;
    }

    /// <summary>
    /// The weights of <paramref name="aP"/>, solved by least squares, so a point off the triangle's plane
    /// gets the weights of its foot in that plane. A degenerate triangle gives infinite or NaN weights.
    /// </summary>
    public Barycentric(Vector3 aV1, Vector3 aV2, Vector3 aV3, Vector3 aP)
    {
        Vector3 a = aV2 - aV3, b = aV1 - aV3, c = aP - aV3;
        float aa = Vector3.Dot(a, a), bb = Vector3.Dot(b, b), ab = Vector3.Dot(a, b);
        float ac = Vector3.Dot(a, c), bc = Vector3.Dot(b, c);
        float det = aa * bb - ab * ab;
        u = (aa * bc - ab * ac) / det;
        v = (bb * ac - ab * bc) / det;
        w = 1f - u - v;
    }

    public readonly Vector3 BaryVec => new(u, v, w);

    public readonly bool IsInside => u >= 0f && u <= 1f && v >= 0f && v <= 1f && w >= 0f;

    public readonly Vector2 Interpolate(Vector2 v1, Vector2 v2, Vector2 v3) => v1 * u + v2 * v + v3 * w;
}
