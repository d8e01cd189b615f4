namespace Velocrant.Engine;

/// <summary>A collider that a <see cref="CharacterController"/> ran into during a move; reused by the controller.</summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller) => this.controller = controller;

    public CharacterController controller { get; }

    public Collider collider { get; private set; } = null!;

    public Rigidbody? rigidbody => collider ? collider.attachedRigidbody : null;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Vector3 point { get; private set; }

    /// <summary>The surface normal at the hit, facing the controller.</summary>
    public Vector3 normal { get; private set; }

    /// <summary>The direction the controller was moving in when it hit.</summary>
    public Vector3 moveDirection { get; private set; }

    /// <summary>How far the controller had moved in that direction when it hit.</summary>
    public float moveLength { get; private set; }

    internal void Set(Collider hit, Vector3 hitPoint, Vector3 hitNormal, Vector3 direction, float length)
    {
        collider = hit;
        point = hitPoint;
        normal = hitNormal;
        moveDirection = direction;
        moveLength = length;
    }
}
