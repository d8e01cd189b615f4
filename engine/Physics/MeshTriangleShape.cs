using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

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
