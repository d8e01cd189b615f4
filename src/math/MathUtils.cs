namespace Quorvanta;

/// <summary>Scalar and grid helpers: double interpolation, wrapping, snapping, statistics, layout counts, grid indices.</summary>
public static partial class MathUtils
{
    private const int MaxGridRatioSteps = 10001;

    public static double Clamp(double value, double min, double max) => value > max ? max : value < min ? min : value;

    public static double Lerp(double a, double b, double t) => (b - a) * Clamp(t, 0d, 1d) + a;

    public static double LerpUnclamped(double a, double b, double t) => (b - a) * t + a;

    /// <summary>Equal ends give 1 above a, 0 below a and NaN at a.</summary>
    public static double InverseLerp(double a, double b, double x)
    {
        double r = InverseLerpUnclamped(a, b, x);
        return r > 1d ? 1d : r < 0d ? 0d : r;
    }

    /// <summary>Equal ends give an infinity, or NaN at x = a.</summary>
    public static double InverseLerpUnclamped(double a, double b, double x) =>
        a != b ? (x - a) / (b - a) : (x - a) * double.PositiveInfinity;

    public static float InverseLerpUnclamped(float a, float b, float x) =>
        a != b ? (x - a) / (b - a) : (x - a) * float.PositiveInfinity;

    public static float NanInfOr(float val, float ifNan) => float.IsFinite(val) ? val : ifNan;

    /// <summary>The remainder of value by count in [0, count); 0 for a count of 0 or less.</summary>
    public static int Repeat(int value, int count)
    {
        if (count <= 0) return 0;
        int r = value % count;
        return r < 0 ? r + count : r;
    }

    /// <summary>Wraps d into the span from a to b; an exact negative multiple lands on b.</summary>
    public static double Repeat(double d, double a, double b)
    {
        if (a == b) return a;
        double f = (d - a) / (b - a);
        double c = Math.Abs(f - Math.Truncate(f));
        return (b - a) * (f < 0d ? 1d - c : c) + a;
    }

    /// <summary>Runs 0 → max → 0 as value grows, mirrored for negative values; 0 for a max of 0 or less.</summary>
    public static float PingPong(float value, int max)
    {
        if (max <= 0) return 0f;
        int k = (int)MathF.Ceiling(value / max);
        return k % 2 != 0 ? value - max * (k - 1) : max * k - value;
    }

    public static double PingPong(double d, double a, double b)
    {
        if (a == b) return a;
        double f = (d - a) / (b - a);
        double c = Math.Abs(f - Math.Truncate(f));
        double e = Math.Abs(Math.Floor(f));
        double part = (b - a) * (f < 0d ? 1d - c : c);
        return double.IsFinite(e) && e % 2d == 1d ? b - part : a + part;
    }

    /// <summary>Snaps value to the nearest of <paramref name="steps"/> evenly spaced points from from to to.</summary>
    public static float StepSnap(float from, float to, float value, int steps)
    {
        float t = from == to ? 0f : Mathf.Clamp01((value - from) / (to - from));
        float s = MathF.Round(t * (steps - 1), MidpointRounding.ToEven);
        return from + (to - from) * Mathf.Clamp01(s / (steps - 1));
    }

    public static int PositiveIntPow(int i, int p)
    {
        if (p <= 0) return 1;
        int result = i;
        for (int n = 1; n < p; n++) result = unchecked(result * i);
        return result;
    }

    public static float PositiveIntPow(float i, int p)
    {
        if (p <= 0) return 1f;
        float result = i;
        for (int n = 1; n < p; n++) result *= i;
        return result;
    }

    public static double PositiveIntPow(double i, int p)
    {
        if (p <= 0) return 1d;
        double result = i;
        for (int n = 1; n < p; n++) result *= i;
        return result;
    }

    /// <summary>A parabola through 0 at x = 0 and x = 1 with its top at x = 0.5; not clamped.</summary>
    public static float GetNormalizedBellHeight(float topHeight, float x) => topHeight - 4f * topHeight * (x - 0.5f) * (x - 0.5f);

    /// <summary>Mean, population variance and standard deviation; an empty sequence throws.</summary>
    public static void CalculateBasicStatistics(IEnumerable<float> vals, out float mean, out float variance, out float stdDev)
    {
        float m = vals.Average();
        mean = m;
        variance = vals.Average(v => (v - m) * (v - m));
        stdDev = MathF.Sqrt(variance);
    }

    /// <summary>
    /// How many elements between minSize and maxSize fit in the space, keeping defaultCount when it fits;
    /// true when it was kept.
    /// </summary>
    public static bool CalculateIdealCount(float availableSpace, float minSize, float maxSize, int defaultCount, out int count, out float size)
    {
        int fewest = Math.Max(1, (int)MathF.Floor(availableSpace / maxSize));
        int most = Math.Max(1, (int)MathF.Floor(availableSpace / minSize));
        count = defaultCount < fewest ? fewest : most < defaultCount ? most : defaultCount;
        size = availableSpace / count;
        return fewest <= defaultCount && defaultCount <= most;
    }

    /// <summary>Columns and rows holding elementCount cells with a column-to-row ratio inside the bounds.</summary>
    public static Vector2Int CalculateIdealCount(int elementCount, float minCRRatio, float maxCRRatio)
    {
        if (maxCRRatio < minCRRatio || elementCount < 2 || minCRRatio <= 0.001f || maxCRRatio <= 0.001f) return new Vector2Int(1, 1);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(elementCount));
        int rows = columns;
        for (int step = 0; step < MaxGridRatioSteps; step++)
        {
            float ratio = columns / (float)rows;
            if (ratio < minCRRatio)
            {
                if ((rows - 1) * columns < elementCount) columns++;
                else rows--;
            }
            else if (ratio > maxCRRatio)
            {
                if (rows * (columns - 1) < elementCount) rows++;
                else columns--;
            }
            else break;
        }
        return new Vector2Int(columns, rows);
    }

    public static Vector2Int IndexToCoords(int i, int w) => new(i % w, i / w);

    public static int CoordsToIndex(Vector2Int v, int w) => v.x + v.y * w;

    public static int CoordsToIndex(int x, int y, int w) => x + y * w;

    /// <summary>Coordinates of a grid of size sizeFrom carried to one of size sizeTo.</summary>
    public static Vector2Int ScaleCoords(Vector2Int coords, Vector2Int sizeFrom, Vector2Int sizeTo, ToIntType toIntType)
    {
        if (sizeFrom == sizeTo) return coords;
        return new Vector2Int(
            toIntType.ToInt((float)(sizeTo.x * coords.x) / sizeFrom.x),
            toIntType.ToInt((float)(sizeTo.y * coords.y) / sizeFrom.y));
    }

    public static int ScaleIndex(int i, Vector2Int sizeFrom, Vector2Int sizeTo, ToIntType toIntType) =>
        CoordsToIndex(ScaleCoords(IndexToCoords(i, sizeFrom.x), sizeFrom, sizeTo, toIntType), sizeTo.x);

    /// <summary>Calls action(source index, area index) for each cell of the area, x outer, y inner.</summary>
    public static void Recoords1D1D(int width, RectInt area, Action<int, int>? action) =>
        WalkArea(area, (sx, sy, x, y) => action?.Invoke(sx + width * sy, x + y * area.width));

    /// <summary>Calls action(source index, x, y) for each cell of the area.</summary>
    public static void Recoords1D2D(int width, RectInt area, Action<int, int, int>? action) =>
        WalkArea(area, (sx, sy, x, y) => action?.Invoke(sx + width * sy, x, y));

    /// <summary>Calls action(source x, source y, x, y) for each cell of the area.</summary>
    public static void Recoords2D2D(RectInt area, Action<int, int, int, int>? action) =>
        WalkArea(area, (sx, sy, x, y) => action?.Invoke(sx, sy, x, y));

    /// <summary>Calls action(source x, source y, area index) for each cell of the area.</summary>
    public static void Recoords2D1D(RectInt area, Action<int, int, int>? action) =>
        WalkArea(area, (sx, sy, x, y) => action?.Invoke(sx, sy, x + y * area.width));

    private static void WalkArea(RectInt area, Action<int, int, int, int> visit)
    {
        int xMin = area.xMin, yMin = area.yMin;
        for (int x = 0; x < area.width; x++)
            for (int y = 0; y < area.height; y++)
                visit(xMin + x, yMin + y, x, y);
    }

    /// <summary>
    /// The defined value <paramref name="shift"/> places away from val, in value order; false (and val)
    /// when T is no enumeration, val is not defined or the shift leaves the list without looping.
    /// </summary>
    public static bool ShiftEnum<T>(T val, int shift, bool loop, out T shifted) where T : struct
    {
        shifted = val;
        T[]? values = EnumValues<T>.Ordered;
        if (values is null) return false;
        int position = Array.IndexOf(values, val);
        if (position < 0) return false;
        int n = position + shift;
        if (loop) n = Repeat(n, values.Length);
        if (n < 0 || n >= values.Length) return false;
        shifted = values[n];
        return true;
    }

    /// <summary>Replaces val by the shifted value when there is one.</summary>
    public static bool ShiftEnum<T>(ref T val, int shift, bool loop) where T : struct
    {
        if (!ShiftEnum(val, shift, loop, out T shifted)) return false;
        val = shifted;
        return true;
    }

    public static bool GetNextEnum<T>(T val, bool loop, out T next) where T : struct => ShiftEnum(val, 1, loop, out next);

    public static bool GetPrevEnum<T>(T val, bool loop, out T next) where T : struct => ShiftEnum(val, -1, loop, out next);

    /// <summary>Swaps the two so that t1 ≤ t2 afterwards; equal values stay.</summary>
    public static void Order<T>(ref T t1, ref T t2) where T : IComparable<T>
    {
        if (t2.CompareTo(t1) < 0) (t1, t2) = (t2, t1);
    }

    /// <summary>An enumeration's defined values ordered by their signed value, found once per type.</summary>
    private static class EnumValues<T> where T : struct
    {
        public static readonly T[]? Ordered = typeof(T).IsEnum
            ? Enum.GetValues(typeof(T)).Cast<T>().OrderBy(v => Convert.ToDecimal(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray()
            : null;
    }
}
