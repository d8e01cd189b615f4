using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A collider's sphere at its body's origin and unturned, so the simulation reaches it without a placing transform.</summary>
internal sealed class ColliderSphereShape(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}
