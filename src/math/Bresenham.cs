namespace Quorvanta;

/// <summary>The cells of an integer grid that a segment between two cells passes through.</summary>
public static class Bresenham
{
    /// <summary>One cell per step, from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public static IEnumerable<Vector2Int> SegmentCoordinates(Vector2Int from, Vector2Int to)
    {
        int dx = Math.Abs(to.x - from.x), sx = from.x < to.x ? 1 : -1;
        int dy = -Math.Abs(to.y - from.y), sy = from.y < to.y ? 1 : -1;
        int err = dx + dy;
        int x = from.x, y = from.y;
        while (true)
        {
            yield return new Vector2Int(x, y);
            if (x == to.x && y == to.y) yield break;
            int e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                y += sy;
            }
        }
    }

    /// <summary>
    /// The cells of the anti-aliased walk: each step's cell and the neighbour the ideal line passes close to.
    /// </summary>
    public static IEnumerable<Vector2Int> SegmentCoordinatesAA(Vector2Int from, Vector2Int to)
    {
        int dx = Math.Abs(to.x - from.x), sx = from.x < to.x ? 1 : -1;
        int dy = Math.Abs(to.y - from.y), sy = from.y < to.y ? 1 : -1;
        int err = dx - dy;
        int ed = dx == 0 && dy == 0 ? 1 : (int)MathF.Sqrt((long)dx * dx + (long)dy * dy);
        int x = from.x, y = from.y;
        while (true)
        {
            yield return new Vector2Int(x, y);
            int e2 = err, x2 = x;
            if (2 * e2 >= -dx)
            {
                if (x == to.x) yield break;
                if (e2 + dy < ed) yield return new Vector2Int(x, y + sy);
                err -= dy;
                x += sx;
            }
            if (2 * e2 <= dy)
            {
                if (y == to.y) yield break;
                if (dx - e2 < ed) yield return new Vector2Int(x2 + sx, y);
                err += dx;
                y += sy;
            }
        }
    }
}
