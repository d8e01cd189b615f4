using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>
/// A collider made of a mesh's vertices and triangles (three indices each), taken from <see cref="sharedMesh"/> or given
/// with <see cref="SetMesh"/>.
/// A convex one is the hull of the vertices; a non-convex one is the triangles themselves and may stand still or
/// move with a kinematic body, but not with a simulated one.
/// </summary>
public sealed class MeshCollider : Collider
{
    [EditorField]
    private Vector3[] _vertices = [];

    [EditorField]
    private int[] _triangles = [];

    [EditorField]
    private bool _convex;

    [EditorField]
    private Mesh? _sharedMesh;

    /// <summary>The mesh the shape was taken from; assigning one takes its vertices and triangles (every submesh) as they are now.</summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh ? _sharedMesh : null;
        set
        {
            _sharedMesh = value;
            if (value) SetMesh(value!.vertices, value.triangles);
            else SetMesh([], []);
        }
    }

    public bool convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            GeometryChanged();
        }
    }

    public int vertexCount => _vertices.Length;

    public int triangleCount => _triangles.Length / 3;

    /// <summary>Takes copies of the mesh; a triangle list that is not whole triangles of existing vertices is refused.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (vertices is null || triangles is null || triangles.Length % 3 != 0 || triangles.Any(i => (uint)i >= (uint)vertices.Length))
        {
            Debug.LogError($"The mesh for {name} needs three indices per triangle, each naming one of its vertices; the collider keeps its mesh.", this);
            return;
        }
        _vertices = (Vector3[])vertices.Clone();
        _triangles = (int[])triangles.Clone();
        GeometryChanged();
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (_vertices.Length == 0) return;
        if (_convex)
        {
            var points = new JVector[_vertices.Length];
            for (int i = 0; i < points.Length; i++) points[i] = Vector3.Scale(_vertices[i], frame.Scale).ToJitter();
            into.Add(new ColliderShape(this, new PointCloudShape(points), frame.Offset, frame.Rotation));
            return;
        }
        if (frame.OnDynamicBody)
        {
            Debug.LogError($"{name}: a non-convex mesh collider cannot move with a simulated rigid body; make it convex or the body kinematic.", this);
            return;
        }
        if (_triangles.Length == 0) return;
        var corners = new JVector[_vertices.Length];
        for (int i = 0; i < corners.Length; i++) corners[i] = frame.ToBody(_vertices[i]).ToJitter();
        var mesh = new TriangleMesh(corners, _triangles, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(this, mesh, i));
    }

    private protected override Bounds WorldBounds()
    {
        if (_vertices.Length == 0) return new Bounds(transform.position, Vector3.zero);
        var box = new Bounds(transform.TransformPoint(_vertices[0]), Vector3.zero);
        for (int i = 1; i < _vertices.Length; i++) box.Encapsulate(transform.TransformPoint(_vertices[i]));
        return box;
    }

    private protected override Vector3 ClosestPointCore(Vector3 position)
    {
        if (!_convex)
        {
            Debug.LogError($"ClosestPoint needs a convex mesh collider; {name} is not convex.", this);
            return position;
        }
        if (Shapes.Count == 0 || Body is null) return position;
        PhysicsWorld.Sync();
        var point = SupportPrimitives.CreatePoint();
        RigidBodyShape hull = Shapes[0];
        JQuaternion turn = Body.Orientation;
        JVector at = Body.Position;
        bool apart = NarrowPhase.Distance(point, hull, JQuaternion.Identity, turn, position.ToJitter(), at, out _, out JVector nearest, out _, out _);
        return apart ? nearest.ToEngine() : position;
    }
}
