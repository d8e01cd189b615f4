namespace Quorvanta;

public static partial class ObjectUtils
{
    /// <summary>Copies the body settings: mass, drags, constraints, frozen rotation, gravity, kinematic and collision detection.</summary>
    public static void CopyRigidbody(Rigidbody from, Rigidbody to)
    {
        to.mass = from.mass;
        to.drag = from.drag;
        to.angularDrag = from.angularDrag;
        to.constraints = from.constraints;
        to.freezeRotation = from.freezeRotation;
        to.useGravity = from.useGravity;
        to.isKinematic = from.isKinematic;
        to.collisionDetectionMode = from.collisionDetectionMode;
    }
}
