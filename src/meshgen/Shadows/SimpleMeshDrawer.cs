using Quorvanta.Pathing;

namespace Quorvanta.Shadows;

/// <summary>
/// A flat mesh in the object's local x–z plane from a drawn outline less any hole outlines (x and z of their
/// points; the outline is always closed), shown by the object's mesh filter: painted ground patches, fake shadows.
/// </summary>
public class SimpleMeshDrawer : Behaviour
{
    public LinearPath path = new();
    public List<LinearPath> holes = [];
    /// <summary>Reverses the whole index list: the triangles' order and each one's winding.</summary>
    public bool reverseTriangles;
    public bool bakeOnStart = true;

    [EditorField]
    private MeshFilter? _mf;

    public Mesh? bakedMesh;

    public MeshFilter? MF => this.AutoGetAndCache(ref _mf, includeInactive: true);

    protected override void Reset() => MeshParts.Ensure(gameObject);

    protected override void Start()
    {
        if (bakeOnStart) Bake();
    }

    protected override void OnDestroy() => ClearBaked();

    public virtual void Bake()
    {
        ClearBaked();
        bakedMesh = DoBake();
        if (MF is { } mf) mf.sharedMesh = bakedMesh;
    }

    public virtual void ClearBaked()
    {
        if (bakedMesh) DestroyImmediate(bakedMesh);
    }

    /// <summary>A new mesh of the outline less its holes; empty for an outline of 2 points or fewer.</summary>
    public virtual Mesh? DoBake()
    {
        var mesh = new Mesh { name = $"drawn_mesh_{name}_{Random.value}" };
        if (path?.points is { Count: > 2 } outline && Triangulate(outline) is { } triangulation)
        {
            var vertices = triangulation.vertices.Select(static v => new Vector3((float)v.x, 0f, (float)v.y)).ToArray();
            var normals = new Vector3[vertices.Length];
            Array.Fill(normals, Vector3.up);
            int[] triangles = triangulation.triangles;
            if (reverseTriangles) Array.Reverse(triangles);
            mesh.vertices = vertices;
            mesh.normals = normals;
            mesh.triangles = triangles;
        }
        mesh.Optimize();
        return mesh;
    }

    private Triangulation? Triangulate(List<Vector3> outline)
    {
        var contours = new List<Contour> { new(Flat(outline), false) };
        foreach (LinearPath hole in holes ?? [])
        {
            if (hole?.points is { Count: > 2 } points) contours.Add(new Contour(Flat(points), true));
        }
        return Triangulator.Triangulate(contours);
    }

    private static ContourPoint[] Flat(List<Vector3> points) => points.Select(static p => new ContourPoint(p.x, p.z)).ToArray();
}
