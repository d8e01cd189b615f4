namespace Quorvanta.Textures;

/// <summary>
/// Triangulates a traced region: its outer loop is the outline and its hole loops the holes, in the region's
/// normalised coordinates; <see cref="Build"/> lays the triangles out as a flat, upward-facing mesh.
/// </summary>
public static class TexToMeshBuilder
{
    /// <summary>The triangulation in 0..1 on both axes; none for a region without an outer loop.</summary>
    public static Triangulation? BuildRaw(TexMeshData.PixelRegion region)
    {
        if (region.outLoop is not { Count: > 0 }) return null;
        var contours = new List<Contour> { new(_RegionContour(region, region.outLoop), false) };
        foreach (List<Vector2Int> hole in region.inLoops ?? []) contours.Add(new Contour(_RegionContour(region, hole), true));
        return Triangulator.Triangulate(contours);
    }

    /// <summary>The region's mesh over the rectangle from min to max in x and z, at height max.y, every normal up.</summary>
    public static Mesh? Build(TexMeshData.PixelRegion region, Vector3 min, Vector3 max)
    {
        Mesh? mesh = _Build(region, min, max);
        if (mesh is null) return null;
        var normals = new Vector3[mesh.vertexCount];
        Array.Fill(normals, Vector3.up);
        mesh.normals = normals;
        return mesh;
    }

    /// <summary>The mesh without normals. The library's counter-clockwise corners are reversed: front faces wind clockwise, so they face up.</summary>
    private static Mesh? _Build(TexMeshData.PixelRegion region, Vector3 min, Vector3 max)
    {
        Triangulation? raw = BuildRaw(region);
        if (raw is null) return null;
        var positions = new Vector3[raw.vertices.Length];
        var uvs = new Vector2[raw.vertices.Length];
        for (int i = 0; i < raw.vertices.Length; i++)
        {
            positions[i] = _VertexToPos(region, raw.vertices[i], min, max);
            uvs[i] = new Vector2((float)raw.vertices[i].x, (float)raw.vertices[i].y);
        }
        var triangles = new int[raw.triangles.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            triangles[t] = raw.triangles[t + 2];
            triangles[t + 1] = raw.triangles[t + 1];
            triangles[t + 2] = raw.triangles[t];
        }
        return new Mesh { vertices = positions, uv = uvs, triangles = triangles };
    }

    public static Vector3 _VertexToPos(TexMeshData.PixelRegion region, ContourPoint v, Vector3 min, Vector3 max) => new(
        min.x + (max.x - min.x) * Mathf.Clamp01((float)v.x),
        max.y,
        min.z + (max.z - min.z) * Mathf.Clamp01((float)v.y));

    public static ContourPoint[] _RegionContour(TexMeshData.PixelRegion region, List<Vector2Int> loop) =>
        region.PixelToNormalized(loop).Select(static p => new ContourPoint(p.x, p.y)).ToArray();
}
