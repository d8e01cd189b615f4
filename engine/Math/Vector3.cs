namespace Velocrant.Engine;

/// <summary>
/// A 3D float vector. <c>==</c> is approximate (points closer than about 1e-5 are equal);
/// <see cref="Equals(Vector3)"/> compares exactly.
/// </summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    public const float kEpsilon = FloatMath.NormalizeCutoff;
    public const float kEpsilonNormalSqrt = FloatMath.AngleCutoff;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f) { }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get
        {
            switch (index)
            {
                case 0: return x;
                case 1: return y;
                case 2: return z;
                default:
                    Debug.LogError($"Vector3 index {index} is out of range 0..2.");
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
                default: Debug.LogError($"Vector3 index {index} is out of range 0..2."); break;
            }
        }
    }

    public readonly float sqrMagnitude => x * x + y * y + z * z;

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);

    /// <summary>This vector with length 1, or zero when its length is 1e-5 or less.</summary>
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Normalize() => this = Normalize(this);

    public void Scale(Vector3 scale) => this = Scale(this, scale);

    public static Vector3 Normalize(Vector3 value)
    {
        float length = value.magnitude;
        return length > kEpsilon ? value / length : zero;
    }

    public static float Magnitude(Vector3 vector) => vector.magnitude;

    public static float SqrMagnitude(Vector3 vector) => vector.sqrMagnitude;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta) =>
        Vector4.MoveTowards(current, target, maxDistanceDelta);

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqrLength = vector.sqrMagnitude;
        return sqrLength > maxLength * maxLength ? vector / MathF.Sqrt(sqrLength) * maxLength : vector;
    }

    /// <summary>Unsigned angle in degrees, 0 when either vector has (almost) no length.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        FloatMath.AngleFromDot(Dot(from, to), from.sqrMagnitude * to.sqrMagnitude);

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/>, negative when turning clockwise about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqrLength = Dot(onNormal, onNormal);
        return sqrLength < float.Epsilon ? zero : onNormal * (Dot(vector, onNormal) / sqrLength);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float sqrLength = Dot(planeNormal, planeNormal);
        return sqrLength < float.Epsilon ? vector : vector - planeNormal * (Dot(vector, planeNormal) / sqrLength);
    }

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// <summary>Turns the direction of <paramref name="a"/> toward <paramref name="b"/> and blends the lengths linearly; t is clamped to [0, 1].</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.magnitude;
        float lengthB = b.magnitude;
        if (lengthA <= kEpsilon || lengthB <= kEpsilon) return LerpUnclamped(a, b, t);
        Vector3 dirA = a / lengthA;
        Vector3 dirB = b / lengthB;
        float angle = MathF.Acos(Mathf.Clamp(Dot(dirA, dirB), -1f, 1f));
        return Turn(dirA, dirB, angle * t) * (lengthA + (lengthB - lengthA) * t);
    }

    /// <summary>
    /// Turns <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxRadiansDelta"/>
    /// (a negative step turns away, stopping opposite) and moves its length by at most <paramref name="maxMagnitudeDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float lengthCurrent = current.magnitude;
        float lengthTarget = target.magnitude;
        if (lengthCurrent <= kEpsilon || lengthTarget <= kEpsilon) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 dirCurrent = current / lengthCurrent;
        Vector3 dirTarget = target / lengthTarget;
        float angle = MathF.Acos(Mathf.Clamp(Dot(dirCurrent, dirTarget), -1f, 1f));
        float step = MathF.Max(MathF.Min(maxRadiansDelta, angle), angle - MathF.PI);
        float length = Mathf.MoveTowards(lengthCurrent, lengthTarget, maxMagnitudeDelta);
        return Turn(dirCurrent, dirTarget, step) * length;
    }

    /// <summary>Follows <paramref name="target"/> like a critically damped spring that reaches it in about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float step = omega * deltaTime;
        float decay = 1f / (1f + step + 0.48f * step * step + 0.235f * step * step * step);
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        Vector3 goal = target;
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        // Never overshoot the goal.
        if (Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            currentVelocity = zero;
        }
        return output;
    }

    /// <summary>Turns the unit vector <paramref name="from"/> by <paramref name="radians"/> in the plane it shares with <paramref name="toward"/>.</summary>
    private static Vector3 Turn(Vector3 from, Vector3 toward, float radians)
    {
        Vector3 side = toward - from * Dot(from, toward);
        float sideLength = side.magnitude;
        if (sideLength <= kEpsilon)
        {
            // Parallel or opposite: turn about the world up where that is a turn at all, so that something standing
            // on the ground turns round on the spot instead of over its head.
            side = MathF.Abs(from.y) < 0.9f ? Cross(up, from) : Cross(from, right);
            sideLength = side.magnitude;
        }
        side /= sideLength;
        return from * MathF.Cos(radians) + side * MathF.Sin(radians);
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Approximate: true when the squared distance is below 9.9999994e-11.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < FloatMath.SamePointSqr;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>Exact, component by component.</summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        FloatMath.Format(string.IsNullOrEmpty(format) ? "F2" : format, formatProvider, x, y, z);

    internal readonly System.Numerics.Vector3 ToNumerics() => new(x, y, z);

    internal static Vector3 FromNumerics(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}
