using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>
/// Puts its object under the simulation: gravity, forces and collisions move it, and its pose is written to the
/// transform after each step. The colliders on its object and below (up to another rigid body) move with it.
/// A kinematic body is moved only by its transform and <see cref="MovePosition"/>, and pushes simulated ones.
/// Forces are applied at the next physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    [EditorField]
    private float _mass = 1f;

    [EditorField]
    private float _drag;

    [EditorField]
    private float _angularDrag = 0.05f;

    [EditorField]
    private bool _useGravity = true;

    [EditorField]
    private bool _isKinematic;

    [EditorField]
    private RigidbodyConstraints _constraints;

    [EditorField]
    private CollisionDetectionMode _collisionDetectionMode;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _impulse;
    private Vector3 _velocityChange;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private Vector3 _angularImpulse;
    private Vector3 _angularVelocityChange;
    private Vector3? _targetPosition;
    private Quaternion? _targetRotation;
    private float _dampedFor = -1f;

    public Rigidbody()
    {
        MovedHandler = () => PhysicsWorld.BodyMoved(this);
    }

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Debug.LogError($"A rigid body's mass must be above 0, not {value}; {name} keeps {_mass}.", this);
                return;
            }
            _mass = value;
            UpdateMass();
        }
    }

    /// <summary>Linear damping: each second the velocity shrinks by the factor 1 / (1 + drag × step) per step.</summary>
    public float drag
    {
        get => _drag;
        set => SetDamping(ref _drag, value);
    }

    public float angularDrag
    {
        get => _angularDrag;
        set => SetDamping(ref _angularDrag, value);
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Simulated is not null) Simulated.AffectedByGravity = value;
        }
    }

    /// <summary>Turning a body kinematic stops it; turning it back starts it from rest.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = _angularVelocity = Vector3.zero;
            if (Simulated is null) return;
            ApplyMotionType(Simulated);
            foreach (Collider collider in Colliders.ToArray()) PhysicsWorld.Rebuild(collider, endContacts: false);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Simulated is not null) Simulated.AllowedMotion = AllowedMotion;
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Kept with the body; every mode steps the same way.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set => _collisionDetectionMode = value;
    }

    public Vector3 velocity
    {
        get => Simulated is null ? _velocity : Simulated.Velocity.ToEngine();
        set
        {
            if (_isKinematic) return;
            _velocity = value;
            if (Simulated is null) return;
            Simulated.Velocity = Unfrozen(value, RigidbodyConstraints.FreezePositionX).ToJitter();
            Simulated.SetActivationState(true);
        }
    }

    /// <summary>In radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Simulated is null ? _angularVelocity : Simulated.AngularVelocity.ToEngine();
        set
        {
            if (_isKinematic) return;
            _angularVelocity = value;
            if (Simulated is null) return;
            Simulated.AngularVelocity = Unfrozen(value, RigidbodyConstraints.FreezeRotationX).ToJitter();
            Simulated.SetActivationState(true);
        }
    }

    public Vector3 position
    {
        get => Simulated is null ? transform.position : Simulated.Position.ToEngine();
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => Simulated is null ? transform.rotation : Simulated.Orientation.ToEngine();
        set => transform.rotation = value;
    }

    /// <summary>The body turns about its object's origin.</summary>
    public Vector3 worldCenterOfMass => position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force)) return;
        switch (mode)
        {
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
            default: _force += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(rotation * force, mode);

    /// <summary>A force at a world point: it also turns the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force) || !Accepts(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(torque)) return;
        switch (mode)
        {
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
            default: _torque += torque; break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(rotation * torque, mode);

    /// <summary>A kinematic body moves there during the next step, pushing what it meets; a simulated one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Accepts(position)) _targetPosition = position;
    }

    public void MoveRotation(Quaternion rotation) => _targetRotation = rotation.normalized;

    public bool IsSleeping() => Simulated is not null && !Simulated.IsActive;

    public void Sleep() => Simulated?.SetActivationState(false);

    public void WakeUp() => Simulated?.SetActivationState(true);

    /// <summary>The physics body, while the rigid body is enabled.</summary>
    internal JBody? Simulated { get; private set; }

    internal List<Collider> Colliders { get; } = new();

    internal Action MovedHandler { get; }

    internal bool MoveQueued { get; set; }

    internal Vector3 VelocityBeforeStep { get; private set; }

    internal int Depth
    {
        get
        {
            int depth = 0;
            for (Transform? t = transform.parent; t is not null; t = t.parent) depth++;
            return depth;
        }
    }

    internal override void HandleEnable() => PhysicsWorld.AddBody(this);

    internal override void HandleDisable() => PhysicsWorld.RemoveBody(this);

    internal void Attach(JBody body)
    {
        Simulated = body;
        Pose = (transform.position, transform.rotation);
        body.Position = Pose.Position.ToJitter();
        body.Orientation = Pose.Rotation.ToJitter();
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion;
        ApplyMotionType(body);
        if (!_isKinematic)
        {
            body.Velocity = _velocity.ToJitter();
            body.AngularVelocity = _angularVelocity.ToJitter();
        }
        ClearForces();
        _dampedFor = -1f;
    }

    /// <summary>Gives up the physics body; the body starts from rest when it is enabled again.</summary>
    internal JBody Detach()
    {
        JBody body = Simulated!;
        Simulated = null;
        _velocity = _angularVelocity = Vector3.zero;
        _targetPosition = null;
        _targetRotation = null;
        ClearForces();
        return body;
    }

    internal void UpdateMass()
    {
        if (Simulated is null || _isKinematic) return;
        if (Simulated.Shapes.Count > 0) Simulated.SetMassInertia(_mass);
        else Simulated.SetMassInertia(JSymmetricMatrix.Identity * _mass, _mass, false);
        Simulated.SetActivationState(true);
    }

    /// <summary>A transform moved by anything but the simulation teleports the body.</summary>
    internal void PullTransform()
    {
        MoveQueued = false;
        if (Simulated is null) return;
        Vector3 p = transform.position;
        Quaternion r = transform.rotation;
        if (JitterMath.Same(p, Pose.Position) && JitterMath.Same(r, Pose.Rotation)) return;
        foreach (Collider collider in Colliders) PhysicsWorld.WakeAround(collider);
        Pose = (p, r);
        Simulated.Position = p.ToJitter();
        Simulated.Orientation = r.ToJitter();
        Simulated.SetActivationState(true);
        foreach (Collider collider in Colliders) PhysicsWorld.WakeAround(collider);
    }

    internal void BeforeStep(float dt)
    {
        JBody body = Simulated!;
        VelocityBeforeStep = body.Velocity.ToEngine();
        if (_isKinematic) MoveKinematic(body, dt);
        else StepSimulated(body, dt);
        ClearForces();
    }

    /// <summary>Writes the simulated pose to the transform; a kinematic move lands exactly on its target.</summary>
    internal void AfterStep()
    {
        JBody body = Simulated!;
        if (_isKinematic)
        {
            if (_targetPosition is null && _targetRotation is null) return;
            if (_targetPosition is { } p) body.Position = p.ToJitter();
            if (_targetRotation is { } r) body.Orientation = r.ToJitter();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            _targetPosition = null;
            _targetRotation = null;
        }
        else if (!body.IsActive)
        {
            return;
        }
        PhysicsWorld.WritePose(this, body.Position.ToEngine(), body.Orientation.ToEngine());
        // Reading the pose back also readies the transform to report the next move made by anything else.
        Pose = (transform.position, transform.rotation);
    }

    /// <summary>The transform pose last given to or taken from the body.</summary>
    private (Vector3 Position, Quaternion Rotation) Pose { get; set; }

    private MotionAxes AllowedMotion
    {
        get
        {
            MotionAxes axes = MotionAxes.All;
            if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            return axes;
        }
    }

    private void StepSimulated(JBody body, float dt)
    {
        if (_targetPosition is { } p) body.Position = p.ToJitter();
        if (_targetRotation is { } r) body.Orientation = r.ToJitter();
        _targetPosition = null;
        _targetRotation = null;
        if (!_dampedFor.Equals(dt))
        {
            _dampedFor = dt;
            body.Damping = (DampingFactor(_drag, dt), DampingFactor(_angularDrag, dt));
        }
        Vector3 dv = (_force / _mass + _acceleration) * dt + _impulse / _mass + _velocityChange;
        JVector angularImpulse = (_torque * dt + _angularImpulse).ToJitter();
        Vector3 dw = JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld).ToEngine() + _angularAcceleration * dt + _angularVelocityChange;
        if (dv.sqrMagnitude == 0f && dw.sqrMagnitude == 0f) return;
        body.Velocity = Unfrozen(body.Velocity.ToEngine() + dv, RigidbodyConstraints.FreezePositionX).ToJitter();
        body.AngularVelocity = Unfrozen(body.AngularVelocity.ToEngine() + dw, RigidbodyConstraints.FreezeRotationX).ToJitter();
        body.SetActivationState(true);
    }

    private void MoveKinematic(JBody body, float dt)
    {
        if (!(dt > 0f)) return;
        if (_targetPosition is { } p) body.Velocity = ((p - body.Position.ToEngine()) / dt).ToJitter();
        if (_targetRotation is { } r)
        {
            Quaternion turn = r * Quaternion.Inverse(body.Orientation.ToEngine());
            turn.ToAngleAxis(out float degrees, out Vector3 axis);
            if (degrees > 180f) degrees -= 360f;
            body.AngularVelocity = (axis * (degrees * Mathf.Deg2Rad / dt)).ToJitter();
        }
    }

    private void ApplyMotionType(JBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        UpdateMass();
        body.SetActivationState(true);
    }

    /// <summary>The vector with the components of frozen axes (starting at <paramref name="xAxis"/>) zeroed.</summary>
    private Vector3 Unfrozen(Vector3 v, RigidbodyConstraints xAxis)
    {
        int first = (int)xAxis;
        int frozen = (int)_constraints;
        if ((frozen & first) != 0) v.x = 0f;
        if ((frozen & (first << 1)) != 0) v.y = 0f;
        if ((frozen & (first << 2)) != 0) v.z = 0f;
        return v;
    }

    private void ClearForces() =>
        _force = _acceleration = _impulse = _velocityChange = _torque = _angularAcceleration = _angularImpulse = _angularVelocityChange = Vector3.zero;

    private bool Accepts(Vector3 v)
    {
        if (float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z)) return true;
        Debug.LogError($"{name}: a rigid body ignores the non-finite value {v}.", this);
        return false;
    }

    private void SetDamping(ref float field, float value)
    {
        if (!(value >= 0f))
        {
            Debug.LogError($"A rigid body's drag must be 0 or more, not {value}; {name} keeps {field}.", this);
            return;
        }
        field = value;
        _dampedFor = -1f;
    }

    private static float DampingFactor(float drag, float dt) => 1f - 1f / (1f + drag * dt);
}
