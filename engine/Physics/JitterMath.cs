using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>Conversions between the engine's math types and the physics library's; components map one to one.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.x, v.y, v.z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    public static float MaxComponent(Vector3 v) => MathF.Max(v.x, MathF.Max(v.y, v.z));

    /// <summary>Bit-for-bit equality: a pose that was not touched reads back exactly the same.</summary>
    public static bool Same(Vector3 a, Vector3 b) => a.x.Equals(b.x) && a.y.Equals(b.y) && a.z.Equals(b.z);

    public static bool Same(Quaternion a, Quaternion b) => a.Equals(b);

    /// <summary>The box around a box of half size <paramref name="half"/> turned by <paramref name="rotation"/>.</summary>
    public static Vector3 RotatedExtents(Quaternion rotation, Vector3 half)
    {
        Vector3 x = Abs(rotation * Vector3.right) * half.x;
        Vector3 y = Abs(rotation * Vector3.up) * half.y;
        Vector3 z = Abs(rotation * Vector3.forward) * half.z;
        return x + y + z;
    }

    public static bool Overlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>The point of the segment a-b nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        Vector3 ab = b - a;
        float lengthSqr = ab.sqrMagnitude;
        if (lengthSqr <= 0f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSqr, 0f, 1f);
        return a + ab * t;
    }
}
