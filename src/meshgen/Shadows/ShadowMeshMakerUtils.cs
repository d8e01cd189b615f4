using Quorvanta.Textures;

namespace Quorvanta.Shadows;

/// <summary>
/// The geometry of baked shadows: target triangles projected along the light onto a plane, rasterised into a square
/// grid, traced into regions and triangulated back onto the plane.
/// </summary>
public static class ShadowMeshMakerUtils
{
    // In cells: far above rounding noise, far below a sample step.
    private const float EdgeTolerance = 1e-3f;

    /// <summary>The shadow of the filters' meshes in the maker's space; none, with an error, for a resolution below 1.</summary>
    public static Mesh? Bake(ShadowMeshMaker maker, int resolution, Vector3 direction, Plane plane, IEnumerable<MeshFilter> filters)
    {
        if (!CheckResolution(resolution, maker)) return null;
        var verts = new List<Vector3>();
        var tris = new List<int>();
        foreach (MeshFilter filter in filters) Bake(direction, plane, filter, verts, tris);
        FindHull(verts, tris, resolution, plane, out List<Vector3> newVerts, out List<int> newTris);

        var normals = new Vector3[newVerts.Count];
        Array.Fill(normals, Vector3.up);
        var mesh = new Mesh
        {
            name = "baked_shadow",
            vertices = newVerts.Select(v => maker.transform.InverseTransformPoint(v) + maker.offset).ToArray(),
            normals = normals,
            triangles = newTris.ToArray(),
        };
        mesh.Optimize();
        return mesh;
    }

    /// <summary>Appends one filter's triangles and its vertices, in world space and projected onto the plane.</summary>
    public static void Bake(Vector3 direction, Plane plane, MeshFilter filter, List<Vector3> verts, List<int> tris)
    {
        Mesh? mesh = Application.isPlaying ? filter.mesh : filter.sharedMesh;
        if (!mesh) return;
        int index = verts.Count;
        foreach (int t in mesh!.triangles) tris.Add(t + index);
        foreach (Vector3 v in mesh.vertices) verts.Add(Project(filter.transform.TransformPoint(v), direction, plane));
    }

    /// <summary>
    /// The vertex moved along the light onto the plane, backwards too for geometry below it; a light parallel to the
    /// plane leaves it where it is.
    /// </summary>
    public static Vector3 Project(Vector3 worldVert, Vector3 direction, Plane plane)
    {
        Vector3 dir = direction.normalized;
        float s = Vector3.Dot(plane.normal, dir);
        float t = Mathf.Approximately(s, 0f) ? 0f : (-Vector3.Dot(plane.normal, worldVert) - plane.distance) / s;
        return worldVert + dir * t;
    }

    public static void FindHull(List<Vector3> verts, List<int> tris, int resolution, Plane plane, out List<Vector3> newVerts, out List<int> newTris)
    {
        newVerts = [];
        newTris = [];
        Vector3 c = -plane.distance * plane.normal;
        Quaternion toFlat = Quaternion.FromToRotation(plane.normal, Vector3.forward);
        Quaternion fromFlat = Quaternion.Inverse(toFlat);
        List<Vector2> points = verts.Select(v => (Vector2)(toFlat * (v - c))).ToList();
        Rect rect = Math2DUtils.GetVectorsRect(points);
        bool[,] grid = FlatMeshToCarvedGrid(resolution, points, rect, tris);

        foreach (TexMeshData.PixelRegion region in TexToMesh.CreateTexMeshData(grid).regions)
        {
            Triangulation? raw = TexToMeshBuilder.BuildRaw(region);
            if (raw is null) continue;
            int index = newVerts.Count;
            foreach (ContourPoint v in raw.vertices)
            {
                Vector2 p = rect.min + rect.size * new Vector2((float)v.x, (float)v.y);
                newVerts.Add(fromFlat * new Vector3(p.x, p.y, 0f) + c);
            }
            // The flat frame mirrors the plane, so the library's counter-clockwise corners already face up.
            foreach (int t in raw.triangles) newTris.Add(t + index);
        }
    }

    /// <summary>
    /// A resolution × resolution grid, true where no triangle covers the cell. The triangles are sampled at steps of
    /// the rectangle's size over the resolution; a rectangle without area (every point on one line) casts nothing.
    /// </summary>
    public static bool[,] FlatMeshToCarvedGrid(int resolution, IList<Vector2> points, Rect rect, IList<int> tris)
    {
        var grid = new bool[resolution, resolution];
        for (int x = 0; x < resolution; x++)
            for (int y = 0; y < resolution; y++)
                grid[x, y] = true;
        if (tris.Count == 0) return grid;
        float stepX = rect.width / resolution, stepY = rect.height / resolution;
        if (!(stepX > 0f && stepY > 0f))
        {
            Debug.LogWarning($"Shadow mesh: the projected shape has no area ({rect.width} x {rect.height}); no shadow is baked.");
            return grid;
        }

        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            Vector2 a = points[tris[t]], b = points[tris[t + 1]], c = points[tris[t + 2]];
            Rect box = Math2DUtils.GetVectorsRect(a, b, c);
            for (float x = box.xMin; x <= box.xMax; x += stepX)
            {
                for (float y = box.yMin; y <= box.yMax; y += stepY)
                {
                    if (!Math2DUtils.IsPointInTriangle(new Vector2(x, y), a, b, c)) continue;
                    Vector2 n = rect.InnerInverseLerp(x, y);
                    grid[Cell(n.x, resolution), Cell(n.y, resolution)] = false;
                }
            }
        }
        return grid;
    }

    /// <summary>
    /// The cell of a normalised position. Samples step by whole cells from a triangle's corner, so most fall on cell
    /// edges; rounding can put one just below its edge, into the cell before, and leave a crack through the shadow.
    /// </summary>
    private static int Cell(float n, int resolution) => Math.Clamp((int)MathF.Floor(n * resolution + EdgeTolerance), 0, resolution - 1);

    internal static bool CheckResolution(int resolution, EngineObject context)
    {
        if (resolution >= 1) return true;
        Debug.LogError($"Shadow mesh {context.name}: a resolution of {resolution} is below 1; nothing is baked.", context);
        return false;
    }
}
