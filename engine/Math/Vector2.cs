namespace Velocrant.Engine;

/// <summary>
/// A 2D float vector. <c>==</c> is approximate (points closer than about 1e-5 are equal);
/// <see cref="Equals(Vector2)"/> compares exactly.
/// </summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    public const float kEpsilon = FloatMath.NormalizeCutoff;
    public const float kEpsilonNormalSqrt = FloatMath.AngleCutoff;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get
        {
            switch (index)
            {
                case 0: return x;
                case 1: return y;
                default:
                    Debug.LogError($"Vector2 index {index} is out of range 0..1.");
                    return 0f;
            }
        }
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: Debug.LogError($"Vector2 index {index} is out of range 0..1."); break;
            }
        }
    }

    public readonly float sqrMagnitude => x * x + y * y;

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    /// <summary>This vector with length 1, or zero when its length is 1e-5 or less.</summary>
    public readonly Vector2 normalized
    {
        get
        {
            float length = magnitude;
            return length > kEpsilon ? this / length : zero;
        }
    }

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public void Normalize() => this = normalized;

    public void Scale(Vector2 scale) => this = Scale(this, scale);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    public static float SqrMagnitude(Vector2 vector) => vector.sqrMagnitude;

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta) =>
        Vector3.MoveTowards(current, target, maxDistanceDelta);

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) => Vector3.ClampMagnitude(vector, maxLength);

    /// <summary>Unsigned angle in degrees, 0 when either vector has (almost) no length.</summary>
    public static float Angle(Vector2 from, Vector2 to) =>
        FloatMath.AngleFromDot(Dot(from, to), from.sqrMagnitude * to.sqrMagnitude);

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/>, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        return from.x * to.y - from.y * to.x < 0f ? -angle : angle;
    }

    /// <summary><paramref name="inDirection"/> turned 90 degrees counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 inDirection) => new(-inDirection.y, inDirection.x);

    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        Vector3 velocity = currentVelocity;
        Vector2 result = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>Approximate: true when the squared distance is below 9.9999994e-11.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < FloatMath.SamePointSqr;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>Exact, component by component.</summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        FloatMath.Format(string.IsNullOrEmpty(format) ? "F2" : format, formatProvider, x, y);

    internal readonly System.Numerics.Vector2 ToNumerics() => new(x, y);

    internal static Vector2 FromNumerics(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
