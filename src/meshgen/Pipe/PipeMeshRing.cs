using static Quorvanta.PipeMesh.PipePoint;

namespace Quorvanta.PipeMesh;

/// <summary>The ring of vertices a pipe mesh puts around one path point, rebuilt when the point changes.</summary>
public class PipeMeshRing
{
    public PipeMesh? Mesh { get; set; }

    public PipePoint? Point { get; set; }

    public bool IsValid { get; set; }

    /// <summary>The writer indices of the ring's vertices.</summary>
    public int[]? Indexes { get; set; }

    public int VertsCount { get; set; }

    public Vector3[]? Verts { get; set; }

    public Vector3[]? Norms { get; set; }

    public Vector2[]? UV1s { get; set; }

    public void Setup(PipeMesh mesh, PipePoint? point)
    {
        CleanUp();
        Point = point;
        Mesh = mesh;
        if (point is null) return;
        InitVerts();
        point.OnChanged -= OnPointChanged;
        point.OnChanged += OnPointChanged;
    }

    /// <summary>Lets go of the mesh and the point's changes; the point and the indexes stay.</summary>
    public void CleanUp()
    {
        Mesh = null;
        if (Point is not null) Point.OnChanged -= OnPointChanged;
        IsValid = false;
        VertsCount = 0;
        Verts = null;
        Norms = null;
        UV1s = null;
    }

    public void InitVerts()
    {
        if (Mesh is null || Point is null) return;
        VertsCount = Mesh.RingVertsCount;
        Verts = new Vector3[VertsCount];
        Norms = new Vector3[VertsCount];
        UV1s = new Vector2[VertsCount];
        RecalculateVerts();
        RecalculateUVs();
        IsValid = true;
    }

    public void OnPointChanged(PipePoint point, ChangeFlags changes)
    {
        MeshProp props = 0;
        if (changes.ContainsAny(ChangeFlags.Pos, ChangeFlags.Up, ChangeFlags.Dir, ChangeFlags.Radius))
        {
            RecalculateVerts();
            props = MeshProp.Verts | MeshProp.Norms;
        }
        if (changes.Contains(ChangeFlags.Distances))
        {
            RecalculateUVs();
            props |= MeshProp.UV1s;
        }
        Mesh?.OnRingChanged(this, props);
    }

    /// <summary>Vertex i sits at the point's radius along its up vector turned by −360 · i / n degrees about its direction.</summary>
    public void RecalculateVerts()
    {
        int n = VertsCount;
        if (n <= 0 || Point is null) return;
        Vector3 u = Point.Up.normalized;
        for (int i = 0; i < n; i++)
        {
            Vector3 normal = Quaternion.AngleAxis(-360f * i / n, Point.Dir) * u;
            Norms![i] = normal;
            Verts![i] = Point.Pos + Point.Radius * normal;
        }
    }

    /// <summary>u runs round the ring (no seam vertex), v is the distance along the path.</summary>
    public void RecalculateUVs()
    {
        int n = VertsCount;
        if (n <= 0 || Point is null) return;
        for (int i = 0; i < n; i++) UV1s![i] = new Vector2((float)i / n, Point.TotalDist);
    }

    public void AssignIndexes(int[] indexes) => Indexes = indexes;

    public void InvokeChanged(MeshProp props) => Mesh?.OnRingChanged(this, props);
}
