using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A collider's box at its body's origin and unturned, so the simulation reaches it without a placing transform.</summary>
internal sealed class ColliderBoxShape(Collider owner, float length, float height, float width) : BoxShape(length, height, width), IColliderShape
{
    public Collider Owner { get; } = owner;
}
