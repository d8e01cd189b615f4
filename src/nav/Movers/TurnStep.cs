namespace Quorvanta.Pathing;

/// <summary>
/// A mover's turning maths, without arc cosines: the forward turned toward a target by at most a step of degrees, as
/// the spherical blend by step / angle would turn it, flattened unless told otherwise, and the look rotation along
/// it. A mover that stands upright and turns about the world up takes the step as a turn about that axis. The last
/// step that changed nothing is kept, so that a mover already facing its target skips the sums until its rotation,
/// target or step changes.
/// </summary>
internal struct TurnStep
{
    /// <summary>Lengths that agree this closely blend to the first one without working out the angle.</summary>
    private const float SameLength = 1e-6f;

    /// <summary>The sine of the angle below which two directions count as nearly the same or nearly opposite.</summary>
    private const float NearlyOpposite = 1e-3f;

    /// <summary>A turn about the up axis needs a step and a target long enough that the step shows in the forward.</summary>
    private const float LeastUprightStep = 0.01f;

    private const float LeastUprightTarget = 0.5f;

    private float _degrees;
    private float _cos;
    private float _sin;
    private float _halfCos;
    private float _halfSin;
    private bool _resting;
    private Quaternion _restRotation;
    private Vector3 _restTarget;
    private float _restDegrees;
    private bool _restNonFlat;

    /// <summary>
    /// True when the same step from the same rotation toward the same target was found to change nothing. Values are
    /// compared as numbers: a zero of the other sign gives the same sums, and a step with a NaN is simply taken again.
    /// </summary>
    public readonly bool AtRest(Quaternion rotation, Vector3 target, float degrees, bool nonFlat) =>
        _resting && rotation.x == _restRotation.x && rotation.y == _restRotation.y && rotation.z == _restRotation.z
        && rotation.w == _restRotation.w && target.x == _restTarget.x && target.y == _restTarget.y && target.z == _restTarget.z
        && degrees == _restDegrees && nonFlat == _restNonFlat;

    public void Rest(Quaternion rotation, Vector3 target, float degrees, bool nonFlat)
    {
        _resting = true;
        (_restRotation, _restTarget, _restDegrees, _restNonFlat) = (rotation, target, degrees, nonFlat);
    }

    /// <summary>
    /// The rotation after one step from <paramref name="rotation"/> toward <paramref name="target"/>; false when the
    /// step would not move the forward.
    /// </summary>
    public bool Turn(Quaternion rotation, Vector3 target, float degrees, bool nonFlat, bool localUp, out Quaternion turned)
    {
        turned = rotation;
        Vector3 forward = rotation * Vector3.forward;
        float sqrForward = forward.sqrMagnitude, sqrTarget = target.sqrMagnitude;
        float lengths = MathF.Sqrt(sqrForward * sqrTarget);
        if (lengths < Vector3.kEpsilonNormalSqrt) return false;
        float cos = Vector3.Dot(forward, target) / lengths;
        if (cos >= 1f) return false;
        if (degrees > 0f && degrees < 180f) KeepStep(degrees);
        if (!nonFlat && !localUp && TryTurnUpright(rotation, forward, target, cos, lengths, degrees, out turned)) return true;
        Vector3 toward = Toward(forward, target, degrees, cos);
        if (!nonFlat) toward = toward.Flat();
        if ((toward - forward).sqrMagnitude < SimpleMover.SamePlaceSqr) return false;
        turned = localUp ? Quaternion.LookRotation(toward, rotation * Vector3.up) : Facing(toward);
        return true;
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

    private void KeepStep(float degrees)
    {
        if (degrees == _degrees) return;
        (_halfSin, _halfCos) = MathF.SinCos(degrees * Mathf.Deg2Rad * 0.5f);
        (_sin, _cos, _degrees) = (2f * _halfSin * _halfCos, 1f - 2f * _halfSin * _halfSin, degrees);
    }

    /// <summary>
    /// A step short of a flat target from a rotation about the up axis alone: the rotation turned on by the step,
    /// the way round the target lies. False when the general sums must decide.
    /// </summary>
    private readonly bool TryTurnUpright(Quaternion rotation, Vector3 forward, Vector3 target, float cos, float lengths, float degrees, out Quaternion turned)
    {
        turned = rotation;
        if (rotation.x != 0f || rotation.z != 0f || target.y != 0f) return false;
        if (!(degrees >= LeastUprightStep && degrees < 180f) || _cos <= cos || target.sqrMagnitude < LeastUprightTarget * LeastUprightTarget) return false;
        float side = forward.z * target.x - forward.x * target.z;
        if (MathF.Abs(side) <= NearlyOpposite * lengths) return false;
        float halfSin = side > 0f ? _halfSin : -_halfSin;
        float y = rotation.y * _halfCos + rotation.w * halfSin, w = rotation.w * _halfCos - rotation.y * halfSin;
        float length = MathF.Sqrt(y * y + w * w);
        (y, w) = (y / length, w / length);
        // The look rotation's sign: w not negative while the forward's z = 1 - 2y² is above -0.5, else y not negative.
        if (1f - 2f * y * y > -0.5f ? w < 0f : y < 0f) (y, w) = (-y, -w);
        turned = new Quaternion(0f, y, 0f, w);
        return true;
    }

    /// <summary>
    /// <paramref name="forward"/> turned toward <paramref name="target"/> (at <paramref name="cos"/> of the angle
    /// between them) by at most <paramref name="degrees"/>, its length blended toward the target's.
    /// </summary>
    private readonly Vector3 Toward(Vector3 forward, Vector3 target, float degrees, float cos)
    {
        if (degrees >= 180f) return target;
        float lengthForward = forward.magnitude, lengthTarget = target.magnitude;
        if (!(degrees > 0f) || lengthForward <= Vector3.kEpsilon || lengthTarget <= Vector3.kEpsilon) return Blend(forward, target, degrees);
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

    private static Vector3 Blend(Vector3 forward, Vector3 target, float degrees) =>
        Vector3.Slerp(forward, target, Mathf.Clamp01(degrees / Vector3.Angle(forward, target)));
}
