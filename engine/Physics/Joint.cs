using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>
/// Ties the rigid body on its object to <see cref="connectedBody"/>, or to the world when there is none. The joint
/// takes hold at the next physics step once both bodies are enabled, in the pose they then have.
/// </summary>
public abstract class Joint : Component
{
    [EditorField]
    private Rigidbody? _connectedBody;

    [EditorField]
    private Vector3 _anchor;

    [EditorField]
    private Vector3 _axis = Vector3.right;

    [EditorField]
    private float _massScale = 1f;

    [EditorField]
    private float _connectedMassScale = 1f;

    [EditorField]
    private bool _enableCollision;

    private readonly List<Constraint> _constraints = new();
    private Rigidbody? _body;
    private Rigidbody? _other;
    private bool _reported;

    private protected Joint()
    {
    }

    public Rigidbody? connectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Changed();
        }
    }

    /// <summary>Where the joint holds, in the local space of its object.</summary>
    public Vector3 anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Changed();
        }
    }

    /// <summary>The joint's main axis, in the local space of its object (in world space where the joint says so).</summary>
    public Vector3 axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Changed();
        }
    }

    /// <summary>Kept with the joint for the tools that balance masses; the solver weighs the bodies by their own masses.</summary>
    public float massScale
    {
        get => _massScale;
        set => _massScale = value;
    }

    /// <inheritdoc cref="massScale"/>
    public float connectedMassScale
    {
        get => _connectedMassScale;
        set => _connectedMassScale = value;
    }

    /// <summary>Whether the two jointed bodies collide with each other (by default they pass through each other).</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            Changed();
        }
    }

    internal bool IsConnected => _body is not null;

    internal override void HandleEnable() => PhysicsWorld.AddJoint(this);

    internal override void HandleDisable() => PhysicsWorld.RemoveJoint(this);

    internal bool Uses(Rigidbody body) => ReferenceEquals(_body, body) || ReferenceEquals(_other, body);

    /// <summary>Makes the constraints when both bodies are ready; waits otherwise.</summary>
    internal void Connect()
    {
        if (_body is not null) return;
        Rigidbody? own = GetComponent<Rigidbody>();
        if (own is null || own.Simulated is null)
        {
            if (own is null && !_reported)
            {
                _reported = true;
                Debug.LogError($"The joint on {name} needs a rigid body on the same object.", this);
            }
            return;
        }
        Rigidbody? other = _connectedBody ? _connectedBody : null;
        if (other is not null && other.Simulated is null) return;
        if (ReferenceEquals(other, own))
        {
            if (!_reported)
            {
                _reported = true;
                Debug.LogError($"The joint on {name} cannot connect its body to itself.", this);
            }
            return;
        }
        World world = PhysicsWorld.World;
        _body = own;
        _other = other;
        Build(world, other?.Simulated ?? world.NullBody, own.Simulated, _constraints);
        if (other is not null && !_enableCollision) PhysicsWorld.KeepApart(own.Simulated, other.Simulated!, true);
    }

    internal void Disconnect()
    {
        if (_body is null) return;
        World world = PhysicsWorld.World;
        foreach (Constraint constraint in _constraints)
        {
            if (constraint.IsValid) world.Remove(constraint);
        }
        _constraints.Clear();
        if (_other is not null && !_enableCollision) PhysicsWorld.KeepApart(_body.Simulated!, _other.Simulated!, false);
        _body = null;
        _other = null;
    }

    /// <summary>Updates drives before a step.</summary>
    internal virtual void BeforeStep(float dt)
    {
    }

    /// <summary>Adds the constraints between <paramref name="other"/> (the connected body or the world) and <paramref name="own"/>.</summary>
    private protected abstract void Build(World world, JBody other, JBody own, List<Constraint> into);

    /// <summary>The anchor in world space.</summary>
    private protected Vector3 WorldAnchor => transform.TransformPoint(_anchor);

    /// <summary>Rebuilds the constraints at the next step after a change of their layout.</summary>
    private protected void Changed()
    {
        _reported = false;
        Disconnect();
    }
}
