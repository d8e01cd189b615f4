namespace Velocrant.Engine;

/// <summary>
/// The six planes a camera sees between, taken from its world-to-clip matrix (clip z in -1..1), for telling whether
/// a world box can show in its view.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(in Matrix4x4 worldToClip)
    {
        Vector4 x = worldToClip.GetRow(0), y = worldToClip.GetRow(1), z = worldToClip.GetRow(2), w = worldToClip.GetRow(3);
        (_left, _right, _bottom, _top, _near, _far) = (w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>False only when the box lies wholly outside one plane; a box it cannot judge (not a number) is seen.</summary>
    public bool Sees(in Bounds box) =>
        !Outside(_left, box) && !Outside(_right, box) && !Outside(_bottom, box) && !Outside(_top, box) && !Outside(_near, box) && !Outside(_far, box);

    // The box corner farthest along the plane's normal: when even it is behind the plane, the whole box is.
    private static bool Outside(in Vector4 plane, in Bounds box)
    {
        Vector3 c = box.center, e = box.extents;
        float reach = MathF.Abs(plane.x) * e.x + MathF.Abs(plane.y) * e.y + MathF.Abs(plane.z) * e.z;
        return plane.x * c.x + plane.y * c.y + plane.z * c.z + plane.w + reach < 0f;
    }
}
