namespace Quorvanta.Pathing;

/// <summary>
/// A mover's turning maths: a forward turned toward a target by at most a step of degrees, as the spherical blend by
/// step / angle would turn it, without the arc cosines; and the last step that changed nothing, so that a mover
/// already facing its target can skip the sums until its rotation, target or step changes.
/// </summary>
internal struct TurnStep
{
    /// <summary>Lengths that agree this closely blend to the first one without working out the angle.</summary>
    private const float SameLength = 1e-6f;

    /// <summary>The sine of the angle below which two directions count as nearly the same or nearly opposite.</summary>
    private const float NearlyOpposite = 1e-3f;

    private float _degrees;
    private float _cos;
    private float _sin;
    private bool _resting;
    private Quaternion _restRotation;
    private Vector3 _restTarget;
    private float _restDegrees;
    private bool _restNonFlat;

    /// <summary>True when the same step from the same rotation toward the same target was found to change nothing.</summary>
    public readonly bool AtRest(Quaternion rotation, Vector3 target, float degrees, bool nonFlat) =>
        _resting && rotation.Equals(_restRotation) && target.Equals(_restTarget) && degrees.Equals(_restDegrees) && nonFlat == _restNonFlat;

    public void Rest(Quaternion rotation, Vector3 target, float degrees, bool nonFlat)
    {
        _resting = true;
        (_restRotation, _restTarget, _restDegrees, _restNonFlat) = (rotation, target, degrees, nonFlat);
    }

    /// <summary>
    /// <paramref name="forward"/> turned toward <paramref name="target"/> by at most <paramref name="degrees"/>, its
    /// length blended toward the target's; none when the two already point the same way.
    /// </summary>
    public Vector3? Toward(Vector3 forward, Vector3 target, float degrees)
    {
        float sqrForward = forward.sqrMagnitude, sqrTarget = target.sqrMagnitude;
        float lengths = MathF.Sqrt(sqrForward * sqrTarget);
        if (lengths < Vector3.kEpsilonNormalSqrt) return null;
        float cos = Vector3.Dot(forward, target) / lengths;
        if (cos >= 1f) return null;
        if (degrees >= 180f) return target;
        float lengthForward = MathF.Sqrt(sqrForward), lengthTarget = MathF.Sqrt(sqrTarget);
        if (!(degrees > 0f) || lengthForward <= Vector3.kEpsilon || lengthTarget <= Vector3.kEpsilon) return Blend(forward, target, degrees);
        if (degrees != _degrees) (_sin, _cos, _degrees) = (MathF.Sin(degrees * Mathf.Deg2Rad), MathF.Cos(degrees * Mathf.Deg2Rad), degrees);
        if (_cos <= cos) return target;
        Vector3 from = forward / lengthForward, toward = target / lengthTarget;
        Vector3 side = toward - from * Vector3.Dot(from, toward);
        float sideLength = side.magnitude;
        // Nearly opposite, the way round rests on rounding: found as the blend finds it.
        if (sideLength <= NearlyOpposite) return Blend(forward, target, degrees);
        side /= sideLength;
        float length = MathF.Abs(lengthTarget - lengthForward) <= SameLength * lengthForward
            ? lengthForward
            : lengthForward + (lengthTarget - lengthForward) * (degrees / Vector3.Angle(forward, target));
        return (from * _cos + side * _sin) * length;
    }

    /// <summary>
    /// The look rotation along <paramref name="forward"/> with the world up: for a flat forward a turn about the up
    /// axis alone, taken straight from the half angle (with the look rotation's choice of sign).
    /// </summary>
    public static Quaternion Facing(Vector3 forward)
    {
        float length = forward.magnitude;
        if (forward.y != 0f || !(length > Vector3.kEpsilon)) return Quaternion.LookRotation(forward, Vector3.up);
        float x = forward.x / length, z = forward.z / length;
        if (z > -0.5f)
        {
            float w = MathF.Sqrt((1f + z) * 0.5f);
            return new Quaternion(0f, x / (2f * w), 0f, w);
        }
        float y = MathF.Sqrt((1f - z) * 0.5f);
        return new Quaternion(0f, y, 0f, x / (2f * y));
    }

    private static Vector3 Blend(Vector3 forward, Vector3 target, float degrees) =>
        Vector3.Slerp(forward, target, Mathf.Clamp01(degrees / Vector3.Angle(forward, target)));
}
