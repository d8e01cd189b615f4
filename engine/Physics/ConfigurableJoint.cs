using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>
/// A joint whose linear and angular freedom is set per group of axes, with a slerp drive that turns the body towards
/// <see cref="targetRotation"/>. The axes form the joint frame J (x along <see cref="Joint.axis"/>, y from
/// <see cref="secondaryAxis"/>); with the body's rotation S relative to the connected body (or the world) when the
/// joint took hold, the drive aims at S × J × inverse(targetRotation) × inverse(J).
/// A group of three axes is held only when all three are locked; limited axes move freely.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private static readonly JointDrive NoDrive = new() { maximumForce = float.MaxValue };

    [EditorField]
    private Vector3 _secondaryAxis = Vector3.up;

    [EditorField]
    private bool _configuredInWorldSpace;

    [EditorField]
    private Quaternion _targetRotation = Quaternion.identity;

    [EditorField]
    private JointDrive _slerpDrive = NoDrive;

    [EditorField]
    private ConfigurableJointMotion _xMotion = ConfigurableJointMotion.Free;

    [EditorField]
    private ConfigurableJointMotion _yMotion = ConfigurableJointMotion.Free;

    [EditorField]
    private ConfigurableJointMotion _zMotion = ConfigurableJointMotion.Free;

    [EditorField]
    private ConfigurableJointMotion _angularXMotion = ConfigurableJointMotion.Free;

    [EditorField]
    private ConfigurableJointMotion _angularYMotion = ConfigurableJointMotion.Free;

    [EditorField]
    private ConfigurableJointMotion _angularZMotion = ConfigurableJointMotion.Free;

    private AngularServo? _servo;
    private Quaternion _start = Quaternion.identity;
    private Quaternion _frame = Quaternion.identity;
    private (Quaternion Target, JointDrive Drive, float Dt)? _applied;

    public Vector3 secondaryAxis
    {
        get => _secondaryAxis;
        set
        {
            _secondaryAxis = value;
            Changed();
        }
    }

    /// <summary>The axes are given in world space rather than the object's local space.</summary>
    public bool configuredInWorldSpace
    {
        get => _configuredInWorldSpace;
        set
        {
            _configuredInWorldSpace = value;
            Changed();
        }
    }

    /// <summary>The drive's target, in the joint frame, as the tools that set it compute it.</summary>
    public Quaternion targetRotation
    {
        get => _targetRotation;
        set => _targetRotation = value;
    }

    public JointDrive slerpDrive
    {
        get => _slerpDrive;
        set => _slerpDrive = value;
    }

    public ConfigurableJointMotion xMotion
    {
        get => _xMotion;
        set => SetMotion(ref _xMotion, value);
    }

    public ConfigurableJointMotion yMotion
    {
        get => _yMotion;
        set => SetMotion(ref _yMotion, value);
    }

    public ConfigurableJointMotion zMotion
    {
        get => _zMotion;
        set => SetMotion(ref _zMotion, value);
    }

    public ConfigurableJointMotion angularXMotion
    {
        get => _angularXMotion;
        set => SetMotion(ref _angularXMotion, value);
    }

    public ConfigurableJointMotion angularYMotion
    {
        get => _angularYMotion;
        set => SetMotion(ref _angularYMotion, value);
    }

    public ConfigurableJointMotion angularZMotion
    {
        get => _angularZMotion;
        set => SetMotion(ref _angularZMotion, value);
    }

    /// <summary>The rotation the drive aims the body at, relative to the connected body (or the world).</summary>
    internal Quaternion DriveGoal => _start * _frame * Quaternion.Inverse(_targetRotation) * Quaternion.Inverse(_frame);

    internal override void BeforeStep(float dt)
    {
        if (_servo is null || !IsConnected) return;
        if (_applied is { } last && last.Target.Equals(_targetRotation) && last.Drive == _slerpDrive && last.Dt.Equals(dt)) return;
        _applied = (_targetRotation, _slerpDrive, dt);
        float spring = MathF.Max(0f, _slerpDrive.positionSpring);
        float damper = MathF.Max(0f, _slerpDrive.positionDamper);
        float stiffness = damper + dt * spring;
        if (stiffness <= 0f || !(_slerpDrive.maximumForce > 0f))
        {
            _servo.MaximumTorque = 0f;
            return;
        }
        // The soft constraint of a spring and damper over one step; the servo measures half the angle, hence the 2.
        _servo.Softness = 1f / stiffness;
        _servo.Bias = 2f * dt * spring / stiffness;
        _servo.MaximumTorque = _slerpDrive.maximumForce >= float.MaxValue ? float.PositiveInfinity : _slerpDrive.maximumForce;
        _servo.TargetRelativeOrientation = DriveGoal.normalized.ToJitter();
    }

    private protected override void Build(World world, JBody other, JBody own, List<Constraint> into)
    {
        Quaternion ownRotation = own.Orientation.ToEngine();
        _start = Quaternion.Inverse(other.Orientation.ToEngine()) * ownRotation;
        Vector3 first = _configuredInWorldSpace ? Quaternion.Inverse(ownRotation) * axis : axis;
        Vector3 second = _configuredInWorldSpace ? Quaternion.Inverse(ownRotation) * _secondaryAxis : _secondaryAxis;
        _frame = JointFrame(first, second);
        _applied = null;
        _servo = null;
        if (AllLocked(_xMotion, _yMotion, _zMotion))
        {
            var socket = world.CreateConstraint<BallSocket>(other, own);
            socket.Initialize(WorldAnchor.ToJitter());
            into.Add(socket);
        }
        if (AllLocked(_angularXMotion, _angularYMotion, _angularZMotion))
        {
            var fixedAngle = world.CreateConstraint<FixedAngle>(other, own);
            fixedAngle.Initialize();
            into.Add(fixedAngle);
            return;
        }
        _servo = world.CreateConstraint<AngularServo>(other, own);
        _servo.Initialize();
        into.Add(_servo);
    }

    /// <summary>The rotation taking x to the axis and y towards the secondary axis; identity for axes that give no frame.</summary>
    private static Quaternion JointFrame(Vector3 axis, Vector3 secondary)
    {
        Vector3 right = axis.normalized;
        Vector3 forward = Vector3.Cross(right, secondary).normalized;
        Vector3 up = Vector3.Cross(forward, right).normalized;
        return forward.sqrMagnitude == 0f || up.sqrMagnitude == 0f ? Quaternion.identity : Quaternion.LookRotation(forward, up);
    }

    private static bool AllLocked(ConfigurableJointMotion a, ConfigurableJointMotion b, ConfigurableJointMotion c) =>
        a == ConfigurableJointMotion.Locked && b == ConfigurableJointMotion.Locked && c == ConfigurableJointMotion.Locked;

    private void SetMotion(ref ConfigurableJointMotion field, ConfigurableJointMotion value)
    {
        field = value;
        Changed();
    }
}
