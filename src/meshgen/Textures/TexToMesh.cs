/*
 * Turns a grid of blocked and open pixels into polygon loops, which shadow baking then
 * triangulates. Both public entry points have _Create size and clear the shared grids before
 * _DoCreate scans for unvisited open pixels and flood-fills a region from each. _Convert packs
 * each region of sufficient size into a record, using _FindLoops to walk its border, discard loops
 * without a corner, thin the rest and sort them by extent. Because the static grids carry state
 * between these steps, a second trace must not begin before the first has returned.
 */
namespace Quorvanta.Textures;

/// <summary>
/// Traces a two-colour mask into polygon outlines: connected regions of uncarved pixels, their border pixels, the
/// border walked into closed loops (the widest the outline, the others holes), each thinned to its corners.
/// The working grids are shared and kept between traces: one trace at a time, on the main thread.
/// </summary>
public static class TexToMesh
{
    /// <summary>
    /// A region below this count is skipped before its border is walked, so 3 pixels give no record
    /// and 4 are still tried.
    /// </summary>
    public const int MinRegionPixelCount = 4;
    public const float OptimizeJaggedAngle = 45f;

    public static readonly Vector2Int[] offsets4 = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    public static readonly Vector2Int[] offsets4z = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
    public static readonly Vector2Int[] offsets8 = [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below offsets8. Its keys are the
    /// eight possible steps, so looking up the last step of a walk always finds an entry.
    /// </summary>
    public static readonly Dictionary<Vector2Int, Vector2Int[]> offsets8ordered = offsets8.ToDictionary(static d => d, orderedOffsets);

    private static bool[,]? passed;
    private static bool[,]? carved;
    private static bool[,]? inside;
    // The border pixels of the region being walked; every mark is cleared again by the walk.
    private static bool[,]? unwalked;

    public static TexMeshData CreateTexMeshData(bool[,] carve)
    {
        _Create(carve.GetLength(0), carve.GetLength(1));
        // Without an inside mask the inner count stays 0 for every region. The caller's grid is
        // only read.
        return new TexMeshData { regions = _DoCreate(carve, null) };
    }

    public static TexMeshData CreateTexMeshData(Texture2D tex)
    {
        int w = tex.width, h = tex.height;
        Color[] pixels = tex.GetPixels();
        var data = new TexMeshData { rawTexture = tex };
        if (pixels.Length != w * h)
        {
            // The early return keeps the texture in the record and leaves its region list empty
            // rather than null.
            Debug.LogError($"TexToMesh: the pixels of {tex.name} cannot be read; nothing is traced.", tex);
            return data;
        }
        carved = ArrayUtils.To2D(pixels, w, IsCarvedColor, carved);
        inside = ArrayUtils.To2D(pixels, w, IsInsideColor, inside);
        _Create(w, h);
        data.regions = _DoCreate(carved, inside);
        return data;
    }

    /// <summary>
    /// The test is strict and looks at red alone: exactly 0.5 is open, while white is both carved
    /// and inside.
    /// </summary>
    public static bool IsCarvedColor(Color c) => c.r > 0.5f;

    public static bool IsInsideColor(Color c) => c.g > 0.5f;

    /// <summary>The eight neighbour offsets by their angle from −d, counter-clockwise, in [0, 360).</summary>
    public static Vector2Int[] orderedOffsets(Vector2Int d) =>
        offsets8.OrderBy(v => AngleKey(-d, v)).ToArray();

    /// <summary>
    /// SignedAngle gives negative values for clockwise turns, which would sort before 0. From down
    /// (0, -1) to left (-1, 0) it is -90, so the key becomes 270 and left comes after right (90)
    /// and up (180).
    /// </summary>
    private static float AngleKey(Vector2 from, Vector2 to)
    {
        float key = Vector2.SignedAngle(from, to);
        return key < 0f ? key + 360f : key;
    }

    private static void _Create(int w, int h)
    {
        passed = Fresh(passed, w, h);
        unwalked = Fresh(unwalked, w, h);
    }

    private static bool[,] Fresh(bool[,]? grid, int w, int h)
    {
        if (grid is null || grid.GetLength(0) != w || grid.GetLength(1) != h) return new bool[w, h];
        // A grid of the same size is reused, so it has to be wiped: stale visited marks would make
        // the next scan skip open pixels.
        Array.Clear(grid);
        return grid;
    }

    private static List<TexMeshData.PixelRegion> _DoCreate(bool[,] isCarved, bool[,]? isInside)
    {
        int w = isCarved.GetLength(0), h = isCarved.GetLength(1);
        bool[,] seen = passed!;
        var regions = new List<TexMeshData.PixelRegion>();
        var queue = new Queue<Vector2Int>(w);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                if (seen[x, y]) continue;
                // Carved pixels are marked as well, and marks outlive the region, so no pixel can
                // seed or join a second one.
                seen[x, y] = true;
                if (isCarved[x, y]) continue;

                var region = new PixelRegion(w, w / 4);
                queue.Enqueue(new Vector2Int(x, y));
                while (queue.Count > 0)
                {
                    Vector2Int p = queue.Dequeue();
                    int bx = 0, by = 0;
                    foreach (Vector2Int o in offsets4)
                    {
                        int nx = p.x + o.x, ny = p.y + o.y;
                        // Outside the grid counts as blocked, so a region touching the rim still
                        // gets a closed border. An otherwise open corner pixel (0, 0) has bx = 1
                        // and by = 1: border, but not pinched.
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h || isCarved[nx, ny])
                        {
                            if (o.x != 0) bx++;
                            else by++;
                        }
                    }
                    // Pinched between blocked pixels on one axis, the other wholly open or wholly blocked: a border
                    // pixel the fill does not cross, so areas joined by a one-pixel line stay apart.
                    bool pinched = (bx, by) is (2, 0) or (0, 2) or (2, 2);
                    if (!pinched)
                    {
                        foreach (Vector2Int o in offsets4)
                        {
                            int nx = p.x + o.x, ny = p.y + o.y;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || seen[nx, ny]) continue;
                            // Marking on entry to the queue, not on removal, keeps a pixel
                            // reachable from two neighbours from being queued and counted twice.
                            seen[nx, ny] = true;
                            if (!isCarved[nx, ny]) queue.Enqueue(new Vector2Int(nx, ny));
                        }
                    }
                    region.coords.Add(p);
                    // Only the four direct neighbours decide this. At an inward corner the pixel
                    // touching a carved one just diagonally is no border pixel, so the border
                    // continues by a diagonal step there, and the walk must search eight
                    // neighbours.
                    if (pinched || bx + by > 0) region.edges.Add(p);
                    if (isInside is not null && isInside[p.x, p.y]) region.innerCount++;
                }
                if (region.coords.Count < MinRegionPixelCount) continue;
                if (_Convert(region, new Vector2Int(w, h)) is { } record) regions.Add(record);
            }
        }
        return regions;
    }

    private static TexMeshData.PixelRegion? _Convert(PixelRegion region, Vector2Int size)
    {
        List<List<Vector2Int>> loops = _FindLoops(region.edges, out List<List<Vector2Int>> rawLoops);
        // Both lists hold the same loops in the same order, so this one check also covers
        // rawLoops[0] below.
        if (loops.Count == 0) return null;
        return new TexMeshData.PixelRegion
        {
            size = size,
            coordList = region.coords,
            edgeList = region.edges,
            area = region.coords.Count,
            innerArea = region.innerCount,
            outLoop = loops[0],
            inLoops = loops.Count >= 2 ? loops.GetRange(1, loops.Count - 1) : null,
            outLoopRaw = rawLoops[0],
            inLoopsRaw = rawLoops.Count >= 2 ? rawLoops.GetRange(1, rawLoops.Count - 1) : null,
        };
    }

    /// <summary>The simplified loops of the border pixels, widest first (ties in tracing order), and the loops as traced.</summary>
    private static List<List<Vector2Int>> _FindLoops(List<Vector2Int> edges, out List<List<Vector2Int>> rawLoops)
    {
        bool[,] remaining = unwalked!;
        foreach (Vector2Int p in edges) remaining[p.x, p.y] = true;
        int w = remaining.GetLength(0), h = remaining.GetLength(1);
        // Tests and clears in one step, so a border pixel ends up in at most one loop and every
        // walk must end.
        bool Take(Vector2Int p)
        {
            if (p.x < 0 || p.y < 0 || p.x >= w || p.y >= h || !remaining[p.x, p.y]) return false;
            remaining[p.x, p.y] = false;
            return true;
        }

        var traced = new List<List<Vector2Int>>();
        int first = 0;
        while (true)
        {
            while (first < edges.Count && !remaining[edges[first].x, edges[first].y]) first++;
            if (first == edges.Count) break;
            Vector2Int direction = Vector2Int.up;
            Take(edges[first]);
            var loop = new List<Vector2Int>(64) { edges[first] };
            bool stepped = true;
            while (stepped)
            {
                stepped = false;
                Vector2Int c = loop[^1];
                // The search turns counter-clockwise from the way back and takes the first
                // unwalked neighbour, which keeps the walk along one side of the border. A 3 × 3
                // block seeded at (0, 0) runs (0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0,
                // 2), (0, 1); the closing edge is implied.
                foreach (Vector2Int o in offsets8ordered[direction])
                {
                    if (!Take(c + o)) continue;
                    loop.Add(c + o);
                    direction = o;
                    stepped = true;
                    break;
                }
            }
            // Shorter leftovers are dropped, but their marks are already cleared, so they are not
            // walked again.
            if (loop.Count >= 3) traced.Add(loop);
        }

        var raw = new List<(List<Vector2Int> Loop, float Diagonal)>();
        var simplified = new List<(List<Vector2Int> Loop, float Diagonal)>();
        foreach (List<Vector2Int> loop in traced)
        {
            if (!HasCorner(loop)) continue;
            Rect rect = Math2DUtils.GetVectorsRect(loop);
            // The squared diagonal sorts just as the true one would, without a root; the 3 × 3
            // block gives 4 + 4 = 8.
            float diagonal = rect.width * rect.width + rect.height * rect.height;
            // The copy must come before thinning, which edits the loop in place.
            raw.Add((new List<Vector2Int>(loop), diagonal));
            _OptimizeLoop(loop);
            simplified.Add((loop, diagonal));
        }
        rawLoops = raw.OrderByDescending(static l => l.Diagonal).Select(static l => l.Loop).ToList();
        return simplified.OrderByDescending(static l => l.Diagonal).Select(static l => l.Loop).ToList();
    }

    private static bool HasCorner(List<Vector2Int> loop)
    {
        int n = loop.Count;
        // The index wraps once, to include the closing edge. The turn at the first point needs no
        // test: if all the others are straight, the whole loop lies on one line.
        for (int i = 0; i <= n - 2; i++)
        {
            if (!Math2DUtils.AreParallel(loop[i + 1] - loop[i], loop[(i + 2) % n] - loop[i + 1])) return true;
        }
        return false;
    }

    /// <summary>
    /// One pass from the last point down that drops repeats, straight runs and turns of at most 45 degrees (pixel
    /// staircases), never leaving fewer than 4 points.
    /// </summary>
    private static void _OptimizeLoop(List<Vector2Int> loop)
    {
        if (loop.Count < 4) return;
        Vector2Int next = loop[0];
        // Going downwards, a removal does not shift the points still to be visited. The 3 × 3
        // block's eight points shrink to (0, 0), (2, 0), (2, 2), (0, 2).
        for (int i = loop.Count - 1; i >= 0; i--)
        {
            Vector2Int cur = loop[i];
            // For the first point this reads the current last one, since the original tail may
            // have been removed by then.
            Vector2Int prev = i > 0 ? loop[i - 1] : loop[^1];
            Vector2Int p = cur - next, q = prev - cur;
            bool jagged = p == Vector2Int.zero || q == Vector2Int.zero || Math2DUtils.AreParallel(p, q)
                || Vector2.Angle(p, q) <= OptimizeJaggedAngle;
            if (!jagged)
            {
                // Only a kept point becomes the reference, so the next turn is measured from the
                // last surviving corner and not from a dropped pixel.
                next = cur;
                continue;
            }
            if (loop.Count == 4) return;
            loop.RemoveAt(i);
        }
    }

    /// <summary>A region while it is being filled.</summary>
    private sealed class PixelRegion
    {
        public int innerCount;
        public readonly List<Vector2Int> coords;
        public readonly List<Vector2Int> edges;

        public PixelRegion(int coordCapacity = 10, int edgeCapacity = 5)
        {
            coords = new List<Vector2Int>(coordCapacity);
            edges = new List<Vector2Int>(edgeCapacity);
        }
    }
}
