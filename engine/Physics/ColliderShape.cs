using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>A physics shape that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

/// <summary>A convex shape placed in its body's frame: a collider's centre and turn relative to the body.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
        : base(shape, translation.ToJitter(), rotation.ToJitterMatrix())
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}

/// <summary>One triangle of a mesh collider; the mesh's vertices are already in the body's frame.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}

/// <summary>Where a collider sits in its body: body point = <see cref="Offset"/> + <see cref="Rotation"/> × (scale × local point).</summary>
internal readonly record struct ShapeFrame(Vector3 Offset, Quaternion Rotation, Vector3 Scale, bool OnDynamicBody)
{
    public Vector3 ToBody(Vector3 local) => Offset + Rotation * Vector3.Scale(local, Scale);
}
