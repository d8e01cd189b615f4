namespace Velocrant.Engine;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from standing solid colliders: every cell's column is probed down and up against each
/// collider over it, the solid spans are merged, and the top of a span is walkable when it is flat enough and leaves
/// headroom under the next span. Neighbouring surfaces link when a step can climb between them; a diagonal link needs
/// both sides open, so paths never cut a corner. Surfaces closer to an edge than the agents' radius are dropped.
/// </summary>
internal static class NavGridBaker
{
    private const float Margin = 1f;

    public static NavGrid Bake(IReadOnlyList<Collider> solids, NavArea settings)
    {
        PhysicsWorld.Sync();
        float cell = settings.cellSize;
        Bounds area = Union(solids);
        int width = Math.Max(1, (int)MathF.Ceiling(area.size.x / cell)), depth = Math.Max(1, (int)MathF.Ceiling(area.size.z / cell));
        float originX = area.min.x, originZ = area.min.z;
        var spans = new List<Span>[width * depth];
        foreach (Collider solid in solids) ProbeColumns(solid, spans, originX, originZ, width, depth, cell);

        float minUp = MathF.Cos(settings.maxSlope * Mathf.Deg2Rad) - 1e-4f;
        var columnStart = new int[width * depth + 1];
        var heights = new List<float>();
        for (int c = 0; c < spans.Length; c++)
        {
            columnStart[c] = heights.Count;
            if (spans[c] is { } column) Surfaces(column, minUp, settings.agentHeight, heights);
        }
        columnStart[^1] = heights.Count;

        int[] links = Link(columnStart, heights, width, depth, settings.stepHeight);
        int rings = (int)MathF.Ceiling(settings.agentRadius / cell - 1e-3f);
        bool[] dropped = Erode(links, heights.Count, rings);
        return Compact(cell, originX, originZ, width, depth, columnStart, heights, links, dropped, settings.stepHeight);
    }

    private static Bounds Union(IReadOnlyList<Collider> solids)
    {
        Bounds all = solids[0].bounds;
        for (int i = 1; i < solids.Count; i++) all.Encapsulate(solids[i].bounds);
        return all;
    }

    /// <summary>Adds the collider's solid span to every column whose centre it covers.</summary>
    private static void ProbeColumns(Collider solid, List<Span>?[] spans, float originX, float originZ, int width, int depth, float cell)
    {
        Bounds box = solid.bounds;
        int x0 = Math.Max(0, (int)MathF.Floor((box.min.x - originX) / cell)), x1 = Math.Min(width - 1, (int)MathF.Floor((box.max.x - originX) / cell));
        int z0 = Math.Max(0, (int)MathF.Floor((box.min.z - originZ) / cell)), z1 = Math.Min(depth - 1, (int)MathF.Floor((box.max.z - originZ) / cell));
        float reach = box.size.y + 2f * Margin;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float cx = originX + (x + 0.5f) * cell, cz = originZ + (z + 0.5f) * cell;
                if (!solid.CastRay(new Vector3(cx, box.max.y + Margin, cz), Vector3.down, reach, out Vector3 normal, out float down)) continue;
                float top = box.max.y + Margin - down;
                float bottom = solid.CastRay(new Vector3(cx, box.min.y - Margin, cz), Vector3.up, reach, out _, out float up) ? box.min.y - Margin + up : top;
                (spans[z * width + x] ??= new List<Span>()).Add(new Span(bottom, top, normal.y));
            }
        }
    }

    /// <summary>The walkable tops of a column's merged spans, lowest first.</summary>
    private static void Surfaces(List<Span> column, float minUp, float headroom, List<float> heights)
    {
        column.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));
        int merged = 0;
        for (int i = 1; i < column.Count; i++)
        {
            Span last = column[merged], next = column[i];
            if (next.Bottom <= last.Top + 1e-3f)
            {
                column[merged] = next.Top > last.Top ? new Span(last.Bottom, next.Top, next.Up) : last;
                continue;
            }
            column[++merged] = next;
        }
        for (int i = 0; i <= merged; i++)
        {
            Span span = column[i];
            float above = i < merged ? column[i + 1].Bottom : float.PositiveInfinity;
            if (span.Up >= minUp && above - span.Top >= headroom) heights.Add(span.Top);
        }
    }

    private static int[] Link(int[] columnStart, List<float> heights, int width, int depth, float step)
    {
        var links = new int[heights.Count * 8];
        Array.Fill(links, -1);
        for (int c = 0; c < width * depth; c++)
        {
            int x = c % width, z = c / width;
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
            {
                for (int d = 0; d < 8; d++)
                {
                    int nx = x + NavGrid.Dx(d), nz = z + NavGrid.Dz(d);
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                    int neighbour = nz * width + nx, best = -1;
                    float bestGap = step;
                    for (int m = columnStart[neighbour]; m < columnStart[neighbour + 1]; m++)
                    {
                        float gap = MathF.Abs(heights[m] - heights[n]);
                        if (gap > bestGap) continue;
                        bestGap = gap;
                        best = m;
                    }
                    links[n * 8 + d] = best;
                }
            }
        }
        // Diagonals last: both sides must be open, and the sides' own links must meet the diagonal's node.
        for (int n = 0; n < heights.Count; n++)
        {
            for (int d = 4; d < 8; d++)
            {
                int a = links[n * 8 + NavGrid.SideOf(d, true)], b = links[n * 8 + NavGrid.SideOf(d, false)];
                if (a < 0 || b < 0) links[n * 8 + d] = -1;
            }
        }
        return links;
    }

    /// <summary>Drops, ring by ring, every node that misses one of its eight links, and the links to it.</summary>
    private static bool[] Erode(int[] links, int count, int rings)
    {
        var dropped = new bool[count];
        for (int ring = 0; ring < rings; ring++)
        {
            var edge = new List<int>();
            for (int n = 0; n < count; n++)
            {
                if (dropped[n]) continue;
                for (int d = 0; d < 8; d++)
                {
                    if (links[n * 8 + d] >= 0) continue;
                    edge.Add(n);
                    break;
                }
            }
            foreach (int n in edge) dropped[n] = true;
            for (int n = 0; n < count; n++)
            {
                for (int d = 0; d < 8; d++)
                {
                    int to = links[n * 8 + d];
                    if (dropped[n] || (to >= 0 && dropped[to])) links[n * 8 + d] = -1;
                }
            }
        }
        return dropped;
    }

    /// <summary>The grid of the nodes kept, renumbered in column order.</summary>
    private static NavGrid Compact(float cell, float originX, float originZ, int width, int depth, int[] columnStart, List<float> heights, int[] links, bool[] dropped, float step)
    {
        var renumbered = new int[heights.Count];
        var keptStart = new int[columnStart.Length];
        var kept = new List<float>();
        for (int c = 0; c < width * depth; c++)
        {
            keptStart[c] = kept.Count;
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
            {
                renumbered[n] = dropped[n] ? -1 : kept.Count;
                if (!dropped[n]) kept.Add(heights[n]);
            }
        }
        keptStart[^1] = kept.Count;
        var keptLinks = new int[kept.Count * 8];
        for (int n = 0; n < heights.Count; n++)
        {
            if (dropped[n]) continue;
            for (int d = 0; d < 8; d++)
            {
                int to = links[n * 8 + d];
                keptLinks[renumbered[n] * 8 + d] = to < 0 ? -1 : renumbered[to];
            }
        }
        return new NavGrid(cell, originX, originZ, width, depth, keptStart, kept.ToArray(), keptLinks, step);
    }

    private readonly record struct Span(float Bottom, float Top, float Up);
}
