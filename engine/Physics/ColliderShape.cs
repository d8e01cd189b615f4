using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>A convex shape placed in its body's frame: a collider's centre and turn relative to the body, when it is not at the body's origin.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
        : base(shape, translation.ToJitter(), rotation.ToJitterMatrix())
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
