namespace Quorvanta.Meshes;

/// <summary>
/// A read-only copy of a mesh's geometry with a coarse grid of cells over it, so that the vertices and triangles
/// near a point are found without visiting the whole mesh; distances to the surface, the texture coordinate there
/// and the nearest vertex build on it. Local space; a changed mesh needs a new detail. Queries only read, so
/// several threads may ask at once.
/// </summary>
public class MeshDetail
{
    public const float SpatialStepRatio = 0.1f;

    public Vector3[] verts;
    public int[] tris;
    public Vector3[] norms;
    public Vector2[] uvs;
    public Vector2[] uv2s;
    public List<Spatial> spatials = [];

    public MeshDetail(Mesh mesh)
    {
        verts = mesh.vertices;
        tris = mesh.triangles;
        norms = mesh.normals;
        uvs = mesh.uv;
        uv2s = mesh.uv2;
        CalculateSpatials(mesh.bounds);
    }

    /// <summary>One grid cell: its box, the vertices in it and every triangle with a corner in it (by first index).</summary>
    public class Spatial
    {
        public Bounds bounds;
        public List<int> indexes = new(4);
        public List<int> tris = new(4);
    }

    /// <summary>Cells of a tenth of the box per axis over the box grown by one cell on each side; empty cells are dropped.</summary>
    public void CalculateSpatials(Bounds bounds)
    {
        Vector3 step = bounds.size * SpatialStepRatio;
        Vector3 gridMin = bounds.min - step;
        Vector3 gridSize = bounds.max + step - gridMin;
        Vector3 inverseStep = new(1f / step.x, 1f / step.y, 1f / step.z);
        int nx = CellCount(gridSize.x * inverseStep.x), ny = CellCount(gridSize.y * inverseStep.y), nz = CellCount(gridSize.z * inverseStep.z);

        spatials = new List<Spatial>(nx * ny * nz);
        var table = new Spatial[nx, ny, nz];
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                for (int k = 0; k < nz; k++)
                {
                    Vector3 min = gridMin + Vector3.Scale(gridSize, new Vector3((float)i / nx, (float)j / ny, (float)k / nz));
                    var cell = new Spatial { bounds = new Bounds(min + step / 2f, step) };
                    table[i, j, k] = cell;
                    spatials.Add(cell);
                }
            }
        }

        var cellOf = new Dictionary<int, Vector3Int>();
        var noted = new List<Spatial>(3);
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            noted.Clear();
            for (int corner = 0; corner < 3; corner++)
            {
                int vi = tris[t + corner];
                bool isNew = !cellOf.TryGetValue(vi, out Vector3Int c);
                if (isNew)
                {
                    Vector3 at = Vector3.Scale(verts[vi] - gridMin, inverseStep);
                    c = new Vector3Int(CellCoord(at.x), CellCoord(at.y), CellCoord(at.z));
                    cellOf[vi] = c;
                }
                if (c.x < 0 || c.y < 0 || c.z < 0 || c.x >= nx || c.y >= ny || c.z >= nz)
                {
                    Debug.LogError(string.Format("SPATIAL PROBLEM {0}", c));
                    continue;
                }
                Spatial cell = table[c.x, c.y, c.z];
                if (isNew) cell.indexes.Add(vi);
                if (!noted.Contains(cell)) noted.Add(cell);
            }
            foreach (Spatial cell in noted) cell.tris.Add(t);
        }
        spatials.RemoveAll(static s => s.indexes.Count == 0 || s.tris.Count == 0);
    }

    // An axis of zero size has no step: one cell, and every vertex in it.
    private static int CellCount(float n) => n >= 1f ? (int)MathF.Ceiling(n) : 1;

    private static int CellCoord(float at) => float.IsFinite(at) ? (int)MathF.Floor(at) : 0;

    public IEnumerable<Spatial> GetNearbySpatials(Vector3 pos, float radiusSqr, bool ordered)
    {
        IEnumerable<Spatial> near = spatials.Where(s => s.bounds.SqrDistance(pos) <= radiusSqr);
        return ordered ? near.OrderBy(s => s.bounds.SqrDistance(pos)) : near;
    }

    public IEnumerable<Spatial> GetIntersectingSpatials(Bounds bounds) => spatials.Where(s => s.bounds.Intersects(bounds));

    /// <summary>The cell nearest the point (the first of equals); a radius that is given and not negative limits the search.</summary>
    public Spatial? GetNearestSpatial(Vector3 pos, float? withinRadiusSqr = null)
    {
        Spatial? nearest = null;
        float best = float.PositiveInfinity;
        foreach (Spatial s in spatials)
        {
            float d = s.bounds.SqrDistance(pos);
            if (withinRadiusSqr is >= 0f && d > withinRadiusSqr) continue;
            if (nearest is not null && d >= best) continue;
            nearest = s;
            best = d;
        }
        return nearest;
    }

    public HashSet<int> GetNearbyVertIndices(Vector3 pos, float radiusSqr, Func<int, bool>? except = null) =>
        Collect(GetNearbySpatials(pos, radiusSqr, false), vi => (verts[vi] - pos).sqrMagnitude <= radiusSqr, except);

    public HashSet<int> GetVertIndices(Bounds bounds, Func<int, bool>? except = null) =>
        Collect(GetIntersectingSpatials(bounds), vi => bounds.Contains(verts[vi]), except);

    /// <summary>The vertices that <paramref name="vertToBounds"/> maps into a box given in another space.</summary>
    public HashSet<int> GetVertIndices(Bounds bounds, Matrix4x4 vertToBounds, Func<int, bool>? except = null)
    {
        Matrix4x4 boundsToVert = vertToBounds.inverse;
        Bounds search = Math3DUtils.GetBounds(bounds.GetCorners().Select(boundsToVert.MultiplyPoint));
        return Collect(GetIntersectingSpatials(search), vi => bounds.Contains(vertToBounds.MultiplyPoint(verts[vi])), except);
    }

    private static HashSet<int> Collect(IEnumerable<Spatial> cells, Func<int, bool> keep, Func<int, bool>? except)
    {
        var found = new HashSet<int>();
        foreach (Spatial cell in cells)
        {
            foreach (int vi in cell.indexes)
            {
                if (keep(vi) && (except is null || !except(vi))) found.Add(vi);
            }
        }
        return found;
    }

    public HashSet<int> GetNearbyTriIndices(Vector3 pos, float radiusSqr)
    {
        var found = new HashSet<int>();
        foreach (Spatial cell in GetNearbySpatials(pos, radiusSqr, false))
        {
            foreach (int t in cell.tris)
            {
                ProjectPointOnTriangle(pos, verts[tris[t]], verts[tris[t + 1]], verts[tris[t + 2]], out _, out _, out _, out float d);
                if (d <= radiusSqr) found.Add(t);
            }
        }
        return found;
    }

    /// <summary>
    /// The point's foot in the triangle's plane with its barycentric weights, and the triangle's point nearest the
    /// foot: the foot itself when inside, else the nearest point of the three edges (ties to the earlier edge).
    /// </summary>
    public static void ProjectPointOnTriangle(Vector3 point, Vector3 p1, Vector3 p2, Vector3 p3,
        out Vector3 projectedPoint, out Vector3 barycentricCoords, out Vector3 closestPointInTri, out float distanceSqr)
    {
        Vector3 n = Vector3.Cross(p2 - p1, p3 - p1).normalized;
        float d = -Vector3.Dot(n, p1);
        projectedPoint = point - n * (Vector3.Dot(n, point) + d);
        var bary = new Barycentric(p1, p2, p3, projectedPoint);
        barycentricCoords = bary.BaryVec;
        if (bary.IsInside)
        {
            closestPointInTri = projectedPoint;
        }
        else
        {
            // Each candidate is held to its own edge: a foot on the edge's line beyond a corner lies outside the
            // triangle and would make the distance too small.
            closestPointInTri = Math3DUtils.ClosestPointOnSegment(projectedPoint, p1, p2, out _);
            float best = (closestPointInTri - projectedPoint).sqrMagnitude;
            foreach ((Vector3 a, Vector3 b) in new[] { (p1, p3), (p2, p3) })
            {
                Vector3 candidate = Math3DUtils.ClosestPointOnSegment(projectedPoint, a, b, out _);
                float dist = (candidate - projectedPoint).sqrMagnitude;
                if (dist >= best) continue;
                best = dist;
                closestPointInTri = candidate;
            }
        }
        distanceSqr = (point - closestPointInTri).sqrMagnitude;
    }

    /// <summary>
    /// The squared distance to the nearest triangle, whether the point lies outside by the vertex normals, and the
    /// surface point. A positive <paramref name="maxDistSqr"/> only narrows the cells searched; otherwise every
    /// triangle is visited.
    /// </summary>
    public bool GetDistanceSqr(Vector3 pos, float maxDistSqr, out float minDistSqr, out bool outside, out Vector3 projPos)
    {
        minDistSqr = -1f;
        outside = false;
        projPos = pos;
        bool found = false;
        foreach (int t in Candidates(pos, maxDistSqr))
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            ProjectPointOnTriangle(pos, verts[a], verts[b], verts[c], out _, out _, out Vector3 closest, out float d);
            if (minDistSqr >= 0f && d > minDistSqr) continue;
            minDistSqr = d;
            projPos = closest;
            outside = Vector3.Dot(norms[a] + norms[b] + norms[c], pos - closest) > 0f;
            found = true;
        }
        return found;
    }

    private IEnumerable<int> Candidates(Vector3 pos, float maxDistSqr)
    {
        if (maxDistSqr > 0f) return GetNearbySpatials(pos, maxDistSqr, false).SelectMany(static s => s.tris);
        return Enumerable.Range(0, tris.Length / 3).Select(static i => i * 3);
    }

    /// <summary>The texture coordinate at the surface point nearest the point, from the triangles of the nearest cell.</summary>
    public bool CalculateUVCoordinate(Vector3 point, out Vector2 uv, float radiusSqr)
    {
        uv = Vector2.zero;
        Spatial? cell = GetNearestSpatial(point, radiusSqr);
        if (cell is null) return false;
        bool found = false;
        float best = 0f;
        foreach (int t in cell.tris)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            ProjectPointOnTriangle(point, verts[a], verts[b], verts[c], out _, out Vector3 weights, out _, out float d);
            if (found && d >= best) continue;
            found = true;
            best = d;
            uv = new Barycentric(weights).Interpolate(uvs[a], uvs[b], uvs[c]);
        }
        return found;
    }

    /// <summary>The vertex of the nearest cell nearest the point (a mesh vertex, not a point on a face); the point itself without one.</summary>
    public Vector3 GetClosestPoint(Vector3 from)
    {
        Spatial? cell = GetNearestSpatial(from);
        if (cell is not { indexes.Count: > 0 }) return from;
        Vector3 closest = verts[cell.indexes[0]];
        foreach (int vi in cell.indexes)
        {
            if ((verts[vi] - from).sqrMagnitude < (closest - from).sqrMagnitude) closest = verts[vi];
        }
        return closest;
    }
}
