namespace Velocrant.Engine;

/// <summary>The points p with Dot(normal, p) + distance = 0; the normal side is the positive side.</summary>
public struct Plane : IFormattable
{
    /// <summary>The plane through <paramref name="inPoint"/> facing <paramref name="inNormal"/> (normalised).</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        normal = inNormal.normalized;
        distance = d;
    }

    /// <summary>The plane through three points, facing along Cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a) { }

    public Vector3 normal { get; set; }

    /// <summary>Signed distance from the plane to the origin along the normal, i.e. -Dot(normal, any point on the plane).</summary>
    public float distance { get; set; }

    public readonly Plane flipped => new(-normal, -distance);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public void Flip() => this = flipped;

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>True when the point is strictly on the normal side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 inPt0, Vector3 inPt1) => GetSide(inPt0) == GetSide(inPt1);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane, in units of the ray's direction. False, with <paramref name="enter"/> 0, when the ray
    /// runs parallel; false with a negative <paramref name="enter"/> when the plane lies behind the origin.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(along) < 8f * float.Epsilon)
        {
            enter = 0f;
            return false;
        }
        enter = -GetDistanceToPoint(ray.origin) / along;
        return enter > 0f;
    }

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format = string.IsNullOrEmpty(format) ? "F2" : format;
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        return $"(normal:{normal.ToString(format, formatProvider)}, distance:{distance.ToString(format, formatProvider)})";
    }
}
