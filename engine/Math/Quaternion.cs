namespace Velocrant.Engine;

/// <summary>
/// A rotation. <c>a * b</c> applies b first, then a. Euler angles are in degrees and apply z, then x, then y.
/// <c>==</c> is approximate (the rotations' dot product above 1 - 1e-6); <see cref="Equals(Quaternion)"/> compares exactly.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    public const float kEpsilon = 1e-6f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get
        {
            switch (index)
            {
                case 0: return x;
                case 1: return y;
                case 2: return z;
                case 3: return w;
                default:
                    Debug.LogError($"Quaternion index {index} is out of range 0..3.");
                    return 0f;
            }
        }
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: Debug.LogError($"Quaternion index {index} is out of range 0..3."); break;
            }
        }
    }

    /// <summary>Euler angles in degrees, each in [0, 360); setting them replaces the rotation.</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEulerAngles(this);
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void Normalize() => this = Normalize(this);

    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);

    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    public static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt(Dot(q, q));
        return length < float.Epsilon ? identity : new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The rotation about the z axis by z degrees, then about x by x, then about y by y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float halfX = x * Mathf.Deg2Rad * 0.5f;
        float halfY = y * Mathf.Deg2Rad * 0.5f;
        float halfZ = z * Mathf.Deg2Rad * 0.5f;
        float sx = MathF.Sin(halfX), cx = MathF.Cos(halfX);
        float sy = MathF.Sin(halfY), cy = MathF.Cos(halfY);
        float sz = MathF.Sin(halfZ), cz = MathF.Cos(halfZ);
        // Expanded product Ry * Rx * Rz.
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Rotation by <paramref name="angle"/> degrees about <paramref name="axis"/>; a zero axis gives no rotation.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 unit = axis.normalized;
        if (unit.sqrMagnitude == 0f) return identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float sin = MathF.Sin(half);
        return new Quaternion(unit.x * sin, unit.y * sin, unit.z * sin, MathF.Cos(half));
    }

    /// <summary>The angle in degrees (0..360) and unit axis of this rotation; the axis is (1, 0, 0) when there is no rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = sin > 1e-6f ? new Vector3(q.x / sin, q.y / sin, q.z / sin) : Vector3.right;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up lies as near <paramref name="upwards"/> as it can.
    /// A zero forward gives identity; an up parallel to forward gives the shortest turn from +z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        Vector3 r = Vector3.Cross(upwards, f).normalized;
        if (r.sqrMagnitude == 0f) return FromToRotation(Vector3.forward, f);
        Vector3 u = Vector3.Cross(f, r);
        return FromAxes(r, u, f);
    }

    /// <summary>The shortest rotation that turns <paramref name="fromDirection"/> onto <paramref name="toDirection"/>; identity when either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 a = fromDirection.normalized;
        Vector3 b = toDirection.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
        float dot = Vector3.Dot(a, b);
        if (dot < -1f + 1e-6f)
        {
            // Opposite: half a turn about any perpendicular axis.
            Vector3 axis = Vector3.Cross(a, MathF.Abs(a.x) < 0.9f ? Vector3.right : Vector3.up).normalized;
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }
        Vector3 cross = Vector3.Cross(a, b);
        return Normalize(new Quaternion(cross.x, cross.y, cross.z, 1f + dot));
    }

    public static Quaternion Inverse(Quaternion rotation)
    {
        float sqrLength = Dot(rotation, rotation);
        if (sqrLength < float.Epsilon) return identity;
        float scale = 1f / sqrLength;
        return new Quaternion(-rotation.x * scale, -rotation.y * scale, -rotation.z * scale, rotation.w * scale);
    }

    /// <summary>The angle in degrees between two rotations; 0 when they are (almost) the same.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - kEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc; the result is normalised.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            dot = -dot;
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }
        float weightA, weightB;
        if (dot > 0.9995f)
        {
            // Nearly the same: the arc is a line.
            weightA = 1f - t;
            weightB = t;
        }
        else
        {
            float theta = MathF.Acos(dot);
            float sinTheta = MathF.Sin(theta);
            weightA = MathF.Sin((1f - t) * theta) / sinTheta;
            weightB = MathF.Sin(t * theta) / sinTheta;
        }
        return Normalize(new Quaternion(
            a.x * weightA + b.x * weightB,
            a.y * weightA + b.y * weightB,
            a.z * weightA + b.z * weightB,
            a.w * weightA + b.w * weightB));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Straight-line blend along the shorter arc, normalised.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float sign = Dot(a, b) < 0f ? -1f : 1f;
        float weightA = 1f - t;
        float weightB = t * sign;
        return Normalize(new Quaternion(
            a.x * weightA + b.x * weightB,
            a.y * weightA + b.y * weightB,
            a.z * weightA + b.z * weightB,
            a.w * weightA + b.w * weightB));
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/> degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        float x2 = rotation.x * 2f, y2 = rotation.y * 2f, z2 = rotation.z * 2f;
        float xx = rotation.x * x2, yy = rotation.y * y2, zz = rotation.z * z2;
        float xy = rotation.x * y2, xz = rotation.x * z2, yz = rotation.y * z2;
        float wx = rotation.w * x2, wy = rotation.w * y2, wz = rotation.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * point.x + (xy - wz) * point.y + (xz + wy) * point.z,
            (xy + wz) * point.x + (1f - (xx + zz)) * point.y + (yz - wx) * point.z,
            (xz - wy) * point.x + (yz + wx) * point.y + (1f - (xx + yy)) * point.z);
    }

    /// <summary>Approximate: the same rotation when the dot product is above 1 - 1e-6.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - kEpsilon;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>The rotation whose local x, y and z axes are the given orthonormal vectors.</summary>
    internal static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m01 = up.x, m02 = forward.x;
        float m10 = right.y, m11 = up.y, m12 = forward.y;
        float m20 = right.z, m21 = up.z, m22 = forward.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    private static Vector3 ToEulerAngles(Quaternion rotation)
    {
        Quaternion q = Normalize(rotation);
        // Entries of the rotation matrix Ry * Rx * Rz that isolate each angle.
        float m02 = 2f * (q.x * q.z + q.w * q.y);
        float m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
        float m12 = 2f * (q.y * q.z - q.w * q.x);
        float m10 = 2f * (q.x * q.y + q.w * q.z);
        float m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
        float cosX = MathF.Sqrt(m02 * m02 + m22 * m22);
        float ex = MathF.Atan2(-m12, cosX);
        float ey, ez;
        if (cosX > 1e-5f)
        {
            ey = MathF.Atan2(m02, m22);
            ez = MathF.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so z is folded into y.
            float m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
            float m20 = 2f * (q.x * q.z - q.w * q.y);
            ey = MathF.Atan2(-m20, m00);
            ez = 0f;
        }
        return new Vector3(
            FloatMath.WrapDegrees(ex * Mathf.Rad2Deg),
            FloatMath.WrapDegrees(ey * Mathf.Rad2Deg),
            FloatMath.WrapDegrees(ez * Mathf.Rad2Deg));
    }

    /// <summary>Exact, component by component.</summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        FloatMath.Format(string.IsNullOrEmpty(format) ? "F5" : format, formatProvider, x, y, z, w);

    internal readonly System.Numerics.Quaternion ToNumerics() => new(x, y, z, w);

    internal static Quaternion FromNumerics(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
