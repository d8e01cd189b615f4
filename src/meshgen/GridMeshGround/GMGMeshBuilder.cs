/*
 * Turns a grid of slot heights into one mesh. Build is the entry: GetRegions merges slots into
 * flat rectangles, GetRegionEdges compares those rectangles for the steps between them, and
 * GetOuterEdges reads the heights again for the border. Every Region and Edge then becomes a Quad,
 * which QuickMesh appends to shared lists. All this works in slot units, where slot x spans the
 * corners x to x + 1; centring and scale come last. Nothing is kept between calls, but the data
 * must not change during one, as its heights are read in two passes.
 */
namespace Quorvanta.GridMeshGround;

/// <summary>
/// The geometry of terraced ground: the grid covered greedily by flat rectangles of equal height, walls where two of
/// different height meet and along the grid's border, one palette coordinate per quad (tops by height, walls by kind).
/// </summary>
public static class GMGMeshBuilder
{
    /// <summary>
    /// Walls sample the palette at v = 0.2 and tops at v = 0.8, so the two never share a
    /// coordinate.
    /// </summary>
    private static readonly Vector2 InnerWallUv = new(0.2f, 0.2f);
    private static readonly Vector2 OuterWallUv = new(0.8f, 0.2f);

    public static Mesh Build(GMGBuilder.Data data)
    {
        // Must come before GetRegions, whose arrays can't be created with a negative length. A
        // size of zero passes and gives no regions.
        if (data.gridSize.x < 0 || data.gridSize.z < 0)
        {
            Debug.LogError($"Terraced ground: the grid size {data.gridSize} is negative; the mesh is empty.");
            return new Mesh();
        }
        List<Region> regions = GetRegions(data);
        List<Edge> inner = GetRegionEdges(regions);
        List<Edge> outer = GetOuterEdges(data);

        var mesh = new QuickMesh();
        foreach (Region region in regions)
        {
            // The cast prevents integer division, and the test for zero prevents 0 / 0. With a
            // grid height of 4, a region at height 2 gets t = 0.5 and u = 0.5; heights beyond the
            // range stay at u = 0.1 or 0.9.
            float t = data.gridSize.y == 0 ? 0f : Mathf.Clamp01((float)region.height / data.gridSize.y);
            mesh.AddQuad(region.ToQuad(new Vector2(0.1f + 0.8f * t, 0.8f)));
        }
        foreach (Edge edge in inner) mesh.AddQuad(edge.ToQuad(InnerWallUv));
        foreach (Edge edge in outer) mesh.AddQuad(edge.ToQuad(OuterWallUv));

        // Centred on the origin in x and z, resting on y = 0.
        Vector3 scale = data.modelScale;
        // Subtracted before scaling, so the model scales about its centre: 4 slots at scale 2 run
        // from -4 to 4.
        var half = new Vector3(data.gridSize.x * 0.5f, 0f, data.gridSize.z * 0.5f);
        // The initializer assigns in the order written, and the vertices must be there before the
        // triangles that index them.
        return new Mesh
        {
            vertices = mesh.verts.Select(v => Vector3.Scale(v - half, scale)).ToArray(),
            normals = mesh.norms.ToArray(),
            uv = mesh.uvs.ToArray(),
            triangles = mesh.tris.ToArray(),
        };
    }

    /// <summary>Rectangles of equal height, each grown from the first free slot (x, then z) while a whole side can follow.</summary>
    public static List<Region> GetRegions(GMGBuilder.Data data)
    {
        int w = data.gridSize.x, d = data.gridSize.z;
        var heightmap = new int[w, d];
        var usedmap = new bool[w, d];
        for (int x = 0; x < w; x++)
            for (int z = 0; z < d; z++)
                heightmap[x, z] = data.GetHeight(x, z);

        var regions = new List<Region>();
        // The loop below tries these in order on each pass, so a region grows by at most one strip
        // per side per pass, which keeps it from becoming one long row.
        Vector3Int[] all = [new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1)];
        for (int x = 0; x < w; x++)
        {
            for (int z = 0; z < d; z++)
            {
                if (usedmap[x, z]) continue;
                int height = heightmap[x, z];
                var min = new Vector3Int(x, height, z);
                // Both corners carry the height in y and growth changes only x and z, so
                // Region.height can read either one.
                Vector3Int max = min;
                usedmap[x, z] = true;
                var directions = new List<Vector3Int>(all);
                while (directions.Count > 0)
                {
                    // Collected apart because the list can't change while it is enumerated.
                    // Dropping a side for good is right: its strip only gets longer as the other
                    // sides grow, and used slots are never freed, so a slot that blocks it once
                    // always will.
                    var blocked = new List<Vector3Int>();
                    foreach (Vector3Int dir in directions)
                    {
                        List<Vector2Int> strip = Strip(min, max, dir);
                        // The range tests must precede the array reads. A strip's y holds the
                        // grid's z. On a 2 by 2 grid of one height, slot (0, 0) takes (1, 0), then
                        // (0, 1) and (1, 1) together, giving a single region.
                        bool free = strip.All(s => s.x >= 0 && s.y >= 0 && s.x < w && s.y < d && !usedmap[s.x, s.y] && heightmap[s.x, s.y] == height);
                        if (!free)
                        {
                            blocked.Add(dir);
                            continue;
                        }
                        foreach (Vector2Int s in strip) usedmap[s.x, s.y] = true;
                        if (dir.x > 0) max.x++;
                        else if (dir.x < 0) min.x--;
                        else if (dir.z > 0) max.z++;
                        else min.z--;
                    }
                    directions.RemoveAll(blocked.Contains);
                }
                regions.Add(new Region { minSlot = min, maxSlot = max });
            }
        }
        return regions;
    }

    /// <summary>The slots (x, z) just outside the rectangle on the side of <paramref name="dir"/>.</summary>
    private static List<Vector2Int> Strip(Vector3Int min, Vector3Int max, Vector3Int dir)
    {
        var strip = new List<Vector2Int>();
        if (dir.x != 0)
        {
            int x = dir.x > 0 ? max.x + 1 : min.x - 1;
            for (int z = min.z; z <= max.z; z++) strip.Add(new Vector2Int(x, z));
        }
        else
        {
            int z = dir.z > 0 ? max.z + 1 : min.z - 1;
            for (int x = min.x; x <= max.x; x++) strip.Add(new Vector2Int(x, z));
        }
        return strip;
    }

    public static List<Edge> GetRegionEdges(List<Region> regions)
    {
        var edges = new List<Edge>();
        for (int i = 0; i < regions.Count; i++)
        {
            // Starting at i + 1 meets each pair once, so no wall is made twice; the work grows
            // with the square of the region count.
            for (int j = i + 1; j < regions.Count; j++)
            {
                if (TryCreateEdge(regions[i], regions[j]) is { } edge) edges.Add(edge);
            }
        }
        return edges;
    }

    /// <summary>The wall between two touching regions of different height, facing the lower one; none otherwise.</summary>
    public static Edge? TryCreateEdge(Region a, Region b)
    {
        if (a.height == b.height) return null;
        int lo = Math.Min(a.height, b.height), hi = Math.Max(a.height, b.height);
        bool bLower = b.height < a.height;
        Vector3Int amin = a.minSlot, amax = a.maxSlot, bmin = b.minSlot, bmax = b.maxSlot;
        // Regions touching in x have no x range in common, so they can't also share a wall along
        // x; returning null from inside this branch loses nothing.
        if (bmin.x == amax.x + 1 || amin.x == bmax.x + 1)
        {
            // The overlap of both z ranges, with + 1 turning the last slot into its far corner.
            // Ranges 0..3 and 2..5 give a wall from 2 to 4; regions that meet only at a corner
            // give z0 = z1 and no wall.
            int z0 = Math.Max(amin.z, bmin.z), z1 = Math.Min(amax.z, bmax.z) + 1;
            if (z0 >= z1) return null;
            int x = amin.x == bmax.x + 1 ? amin.x : bmin.x;
            // With a at x 0..1 and height 3, and b at x 2..4 and height 1, the wall stands at x =
            // 2 from y = 1 to 3 and faces right, towards b.
            return new Edge
            {
                r1 = a, r2 = b, alongZ = true,
                edgeMin = new Vector3Int(x, lo, z0), edgeMax = new Vector3Int(x, hi, z1),
                normal = (amin.x < bmin.x) == bLower ? Vector3.right : Vector3.left,
            };
        }
        if (amin.z == bmax.z + 1 || bmin.z == amax.z + 1)
        {
            int x0 = Math.Max(amin.x, bmin.x), x1 = Math.Min(amax.x, bmax.x) + 1;
            if (x0 >= x1) return null;
            int z = amin.z == bmax.z + 1 ? amin.z : bmin.z;
            return new Edge
            {
                r1 = a, r2 = b, alongZ = false,
                edgeMin = new Vector3Int(x0, lo, z), edgeMax = new Vector3Int(x1, hi, z),
                normal = bLower == (amin.z < bmin.z) ? Vector3.forward : Vector3.back,
            };
        }
        return null;
    }

    /// <summary>The border walls: the near z side, the near x side, the far z side and the far x side.</summary>
    public static List<Edge> GetOuterEdges(GMGBuilder.Data data)
    {
        Vector3Int s = data.gridSize;
        var edges = new List<Edge>();
        AddOuterEdges(data, Vector3Int.zero, Vector3Int.zero, new Vector3Int(1, 0, 0), Vector3.back, edges);
        AddOuterEdges(data, Vector3Int.zero, Vector3Int.zero, new Vector3Int(0, 0, 1), Vector3.left, edges);
        // The far sides are walked backwards from the last slot. The offset of 1 moves their walls
        // from that slot's near corner to the grid's outer border; the y given here never reaches
        // a wall, which takes 0 and the run's height.
        var farOrigin = new Vector3Int(s.x - 1, s.y, s.z - 1);
        var farOffset = new Vector3Int(1, 0, 1);
        AddOuterEdges(data, farOrigin, farOffset, new Vector3Int(-1, 0, 0), Vector3.forward, edges);
        AddOuterEdges(data, farOrigin, farOffset, new Vector3Int(0, 0, -1), Vector3.right, edges);
        return edges;
    }

    /// <summary>One wall from the ground up to each run of equal-height slots along the border.</summary>
    public static void AddOuterEdges(GMGBuilder.Data data, Vector3Int slotOrigin, Vector3Int posOffset, Vector3Int direction, Vector3 normal, List<Edge> edges)
    {
        // Start is the first slot of the current run and next the slot being tested. Direction
        // must be a single step along x or z; a zero step would never leave the grid. Heights 2,
        // 2, 3 along x give a wall from 0 to 2 of height 2, then one from 2 to 3 of height 3.
        Vector3Int start = slotOrigin, next = slotOrigin + direction;
        while (data.IsInGrid(start, false))
        {
            int height = data.GetHeight(start);
            // The grid test comes first so that no height is asked for outside it. Leaving the
            // grid closes the last run, and start then lies outside too, which ends the loop.
            if (!data.IsInGrid(next, false) || data.GetHeight(next) != height)
            {
                Vector3Int from = posOffset + start, to = posOffset + next;
                edges.Add(new Edge
                {
                    isOuterEdge = true, alongZ = direction.z != 0, normal = normal,
                    edgeMin = new Vector3Int(from.x, 0, from.z), edgeMax = new Vector3Int(to.x, height, to.z),
                });
                start = next;
            }
            next += direction;
        }
    }

    /// <summary>A flat rectangle of slots minSlot..maxSlot (inclusive) at one height.</summary>
    public class Region
    {
        public Vector3Int minSlot;
        public Vector3Int maxSlot;

        public int height => minSlot.y;

        public Quad ToQuad(Vector2 uv)
        {
            int h = height;
            return new Quad(
                [new(minSlot.x, h, minSlot.z), new(minSlot.x, h, maxSlot.z + 1), new(maxSlot.x + 1, h, minSlot.z), new(maxSlot.x + 1, h, maxSlot.z + 1)],
                Vector3.up, uv);
        }
    }

    /// <summary>A vertical wall between two corners; inner walls remember the two regions they part.</summary>
    public class Edge
    {
        public Region? r1;
        public Region? r2;
        public bool isOuterEdge;
        public bool alongZ;
        /// <summary>
        /// The names hold for y only: on the far border sides the run goes backwards, so edgeMin
        /// has the larger x or z.
        /// </summary>
        public Vector3Int edgeMin;
        public Vector3Int edgeMax;
        public Vector3 normal;

        public Quad ToQuad(Vector2 uv)
        {
            // Corners 0, 1, 2 face the wall towards up cross run direction: right for a run along
            // +z, back for one along +x. Backward border runs reverse that, hence the separate
            // test for outer edges.
            Vector3[] corners =
            [
                new(edgeMin.x, edgeMin.y, edgeMin.z), new(edgeMin.x, edgeMax.y, edgeMin.z),
                new(edgeMax.x, edgeMin.y, edgeMax.z), new(edgeMax.x, edgeMax.y, edgeMax.z),
            ];
            // Swapped where the corner order alone would face the wall away from its normal.
            if (isOuterEdge ? normal.x != 0f : normal.x < 0f || normal.z > 0f) (corners[1], corners[2]) = (corners[2], corners[1]);
            return new Quad(corners, normal, uv);
        }
    }

    /// <summary>Four corners sharing one normal and one palette coordinate.</summary>
    public class Quad
    {
        public Vector3[] verts;
        public Vector3[] norms;
        public Vector2[] uvs;

        /// <summary>
        /// Keeps the given array itself. It must hold four corners, or the vertex list would fall
        /// out of step with the normals and coordinates.
        /// </summary>
        public Quad(Vector3[] corners, Vector3 normal, Vector2 uv)
        {
            verts = corners;
            norms = [normal, normal, normal, normal];
            uvs = [uv, uv, uv, uv];
        }
    }

    public class QuickMesh
    {
        public List<Vector3> verts = [];
        public List<Vector3> norms = [];
        public List<Vector2> uvs = [];
        public List<int> tris = [];

        public void AddQuad(Quad q)
        {
            // Read before the corners are added, so it is the index of this quad's first vertex; a
            // second quad gets triangles 4, 5, 6 and 5, 7, 6. Corners 1 and 2 are the shared
            // diagonal, so swapping them flips both triangles.
            int b = verts.Count;
            verts.AddRange(q.verts);
            norms.AddRange(q.norms);
            uvs.AddRange(q.uvs);
            tris.AddRange([b, b + 1, b + 2, b + 1, b + 3, b + 2]);
        }
    }
}
