using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A collider's capsule at its body's origin and unturned, so the simulation reaches it without a placing transform.</summary>
internal sealed class ColliderCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Owner { get; } = owner;
}
