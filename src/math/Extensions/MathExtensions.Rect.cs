namespace Quorvanta;

public static partial class MathExtensions
{
    /// <summary>
    /// Overlap on both axes, each spanning [min(p, p + s), max(p, p + s)]. With <paramref name="includeTouch"/>
    /// touching edges count.
    /// </summary>
    public static bool Overlaps(this RectInt r1, RectInt r2, bool includeTouch) =>
        SpansOverlap(r1.x, r1.width, r2.x, r2.width, includeTouch) && SpansOverlap(r1.y, r1.height, r2.y, r2.height, includeTouch);

    /// <summary>r grown so that the point becomes an edge: reaching x = 5 from x 0, width 2 gives width 5.</summary>
    public static RectInt Encapsulate(this RectInt r, int x, int y)
    {
        (r.x, r.width) = SpanReaching(r.x, r.width, x);
        (r.y, r.height) = SpanReaching(r.y, r.height, y);
        return r;
    }

    public static RectInt Encapsulate(this RectInt r, Vector2Int v) => r.Encapsulate(v.x, v.y);

    public static RectInt Encapsulate(this RectInt r, RectInt r2) => r.Encapsulate(r2.min).Encapsulate(r2.max);

    public static RectInt ToRectInt(this Rect r, ToIntType posType, ToIntType sizeType) =>
        new(new Vector2(r.x, r.y).ToInt(posType), new Vector2(r.width, r.height).ToInt(sizeType));

    /// <summary>(x, y), (x, yMax), (xMax, yMax), (xMax, y).</summary>
    public static Vector2[] GetCorners(this Rect r) =>
        [new(r.x, r.y), new(r.x, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.y)];

    /// <summary>
    /// Both corners of <paramref name="smaller"/> by the half-open point test, so a rectangle does not contain itself.
    /// </summary>
    public static bool Contains(this Rect r, Rect smaller) =>
        r.Contains(new Vector2(smaller.x, smaller.y)) && r.Contains(new Vector2(smaller.xMax, smaller.yMax));

    public static Rect Encapsulate(this Rect r, Vector2 v)
    {
        if (v.x > r.xMax) r.width = v.x - r.x;
        if (v.y > r.yMax) r.height = v.y - r.y;
        if (v.x < r.x) (r.x, r.width) = (v.x, r.x + r.width - v.x);
        if (v.y < r.y) (r.y, r.height) = (v.y, r.y + r.height - v.y);
        return r;
    }

    public static Rect Encapsulate(this Rect r, Rect r2) => r.Encapsulate(new Vector2(r2.x, r2.y)).Encapsulate(new Vector2(r2.xMax, r2.yMax));

    public static Vector2 Clamp(this Rect r, Vector2 v) => new(Mathf.Clamp(v.x, r.x, r.xMax), Mathf.Clamp(v.y, r.y, r.yMax));

    /// <summary>The point at unit coordinates t of the rectangle; t is not clamped.</summary>
    public static Vector2 InnerLerp(this Rect r, Vector2 t) => r.InnerLerp(t.x, t.y);

    public static Vector2 InnerLerp(this Rect r, float tx, float ty) => new(r.x + r.width * tx, r.y + r.height * ty);

    public static Rect InnerLerp(this Rect r, float xMin, float yMin, float xMax, float yMax) =>
        FromCorners(r.InnerLerp(xMin, yMin), r.InnerLerp(xMax, yMax));

    /// <summary>The unit coordinates of a point, clamped to [0, 1]; 0 on an axis where the rectangle is flat.</summary>
    public static Vector2 InnerInverseLerp(this Rect r, Vector2 v) => r.InnerInverseLerp(v.x, v.y);

    public static Vector2 InnerInverseLerp(this Rect r, float x, float y) =>
        new(Mathf.InverseLerp(r.x, r.xMax, x), Mathf.InverseLerp(r.y, r.yMax, y));

    public static Vector2 RandomPosition(this Rect r)
    {
        float a = Random.value;
        float b = Random.value;
        return new Vector2(r.x + r.width * a, r.y + r.height * b);
    }

    /// <summary>The rectangle of <paramref name="size"/> around <paramref name="center"/>; <paramref name="r"/> is not used.</summary>
    public static Rect FromCenter(this Rect r, Vector2 center, Vector2 size) => new(center - size * 0.5f, size);

    public static Rect Union(this Rect r, Rect other) =>
        Rect.MinMaxRect(MathF.Min(r.x, other.x), MathF.Min(r.y, other.y), MathF.Max(r.xMax, other.xMax), MathF.Max(r.yMax, other.yMax));

    /// <summary>The same area with a non-negative width and height.</summary>
    public static Rect ToPositive(this Rect r)
    {
        if (r.width < 0f) (r.x, r.width) = (r.x + r.width, r.x - (r.x + r.width));
        if (r.height < 0f) (r.y, r.height) = (r.y + r.height, r.y - (r.y + r.height));
        return r;
    }

    public static Rect Offset(this Rect r, Vector2 v) => r.Offset(v.x, v.y);

    public static Rect Offset(this Rect r, float vx, float vy) => new(r.x + vx, r.y + vy, r.width, r.height);

    /// <summary>The size multiplied about the centre.</summary>
    public static Rect Scale(this Rect r, float f) => r.Scale(f, f);

    public static Rect Scale(this Rect r, float fx, float fy) => new(
        r.x + r.width * 0.5f - r.width * fx * 0.5f,
        r.y + r.height * 0.5f - r.height * fy * 0.5f,
        r.width * fx,
        r.height * fy);

    public static Rect Normalized(this Rect r, float fx, float fy) => new(r.x / fx, r.y / fy, r.width / fx, r.height / fy);

    /// <summary>Each edge moved out by <paramref name="f"/>; a negative amount shrinks.</summary>
    public static Rect Grown(this Rect r, float f) => r.Grown(f, f, f, f);

    public static Rect Grown(this Rect r, Vector2 half) => r.Grown(half.x, half.x, half.y, half.y);

    public static Rect Grown(this Rect r, float x, float y) => r.Grown(x, x, y, y);

    public static Rect Grown(this Rect r, float left, float right, float top, float bottom) =>
        FromCorners(new Vector2(r.x - left, r.y - bottom), new Vector2(r.xMax + right, r.yMax + top));

    /// <summary>The grid cells row after row: column c of row k at index k × cols + c, row 0 at y. Counts below 2 become 1.</summary>
    public static Rect[] Split(this Rect rect, int cols, int rows)
    {
        cols = Math.Max(cols, 1);
        rows = Math.Max(rows, 1);
        var cells = new Rect[cols * rows];
        for (int k = 0; k < rows; k++)
        {
            for (int c = 0; c < cols; c++) cells[k * cols + c] = Cell(rect, cols, rows, c, k);
        }
        return cells;
    }

    /// <summary>The same cells indexed [column, row].</summary>
    public static Rect[,] Split2D(this Rect rect, int cols, int rows)
    {
        cols = Math.Max(cols, 1);
        rows = Math.Max(rows, 1);
        var cells = new Rect[cols, rows];
        for (int k = 0; k < rows; k++)
        {
            for (int c = 0; c < cols; c++) cells[c, k] = Cell(rect, cols, rows, c, k);
        }
        return cells;
    }

    private static Rect Cell(Rect rect, int cols, int rows, int c, int k)
    {
        float cw = rect.width / cols, ch = rect.height / rows;
        return new Rect(rect.x + cw * (c + 0.5f) - cw * 0.5f, rect.y + ch * (k + 0.5f) - ch * 0.5f, cw, ch);
    }

    /// <summary>The rectangle with position a and size b - a.</summary>
    private static Rect FromCorners(Vector2 a, Vector2 b) => new(a, b - a);

    private static bool SpansOverlap(int p1, int s1, int p2, int s2, bool includeTouch)
    {
        int min1 = Math.Min(p1, p1 + s1), max1 = Math.Max(p1, p1 + s1);
        int min2 = Math.Min(p2, p2 + s2), max2 = Math.Max(p2, p2 + s2);
        return includeTouch ? max2 >= min1 && max1 >= min2 : min1 < max2 && min2 < max1;
    }

    private static (int Position, int Size) SpanReaching(int p, int s, int to)
    {
        if (to > Math.Max(p, p + s)) s = to - p;
        if (to < Math.Min(p, p + s)) (p, s) = (to, Math.Max(p, p + s) - to);
        return (p, s);
    }
}
