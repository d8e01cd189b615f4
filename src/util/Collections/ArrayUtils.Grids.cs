namespace Quorvanta;

public static partial class ArrayUtils
{
    /// <summary>The grid flattened row-major: cell [x, y] at x + y × width. <paramref name="nonAlloc"/> is used when its length fits.</summary>
    public static T[] To1D<T>(T[,] arr2, T[]? nonAlloc = null) => To1D(arr2, static cell => cell, nonAlloc);

    /// <summary>The grid flattened row-major, each cell converted.</summary>
    public static T[] To1D<T, K>(K[,] arr2, Func<K, T> convert, T[]? nonAlloc = null)
    {
        ArgumentNullException.ThrowIfNull(arr2);
        ArgumentNullException.ThrowIfNull(convert);
        int w = arr2.GetLength(0), h = arr2.GetLength(1);
        T[] flat = nonAlloc is not null && nonAlloc.Length == w * h ? nonAlloc : new T[w * h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                flat[MathUtils.CoordsToIndex(x, y, w)] = convert(arr2[x, y]);
        return flat;
    }

    /// <summary>
    /// A row-major array as a grid [width, ⌈n / width⌉]; cells of the last row past the data are not written.
    /// <paramref name="nonAlloc"/> is used when its dimensions fit exactly.
    /// </summary>
    public static T[,] To2D<T>(T[] arr, int width, T[,]? nonAlloc = null) => To2D(arr, width, static e => e, nonAlloc);

    public static T[,] To2D<T>(NativeBuffer<T> arr, int width, T[,]? nonAlloc = null)
        where T : unmanaged =>
        To2D(arr, width, static e => e, nonAlloc);

    public static T[,] To2D<T, K>(K[] arr, int width, Func<K, T> convert, T[,]? nonAlloc = null)
    {
        ArgumentNullException.ThrowIfNull(arr);
        return To2D(arr.Length, i => arr[i], width, convert, nonAlloc);
    }

    public static T[,] To2D<T, K>(NativeBuffer<K> arr, int width, Func<K, T> convert, T[,]? nonAlloc = null)
        where K : unmanaged
    {
        ArgumentNullException.ThrowIfNull(arr);
        return To2D(arr.Length, i => arr[i], width, convert, nonAlloc);
    }

    private static T[,] To2D<T, K>(int n, Func<int, K> read, int width, Func<K, T> convert, T[,]? nonAlloc)
    {
        ArgumentNullException.ThrowIfNull(convert);
        if (width < 0 || (width == 0 && n > 0))
            throw new ArgumentOutOfRangeException(nameof(width), width, "A grid needs a positive row width.");
        int height = n == 0 ? 0 : (int)MathF.Ceiling(n / (float)width);
        T[,] grid = nonAlloc is not null && nonAlloc.GetLength(0) == width && nonAlloc.GetLength(1) == height
            ? nonAlloc
            : new T[width, height];
        for (int i = 0; i < n; i++) grid[i % width, i / width] = convert(read(i));
        return grid;
    }

    /// <summary>A grid of the same size with every cell converted, or K's default everywhere without a conversion.</summary>
    public static K[,] Convert<T, K>(T[,] arr, Func<T, K>? conversion = null, K[,]? nonAlloc = null)
    {
        ArgumentNullException.ThrowIfNull(arr);
        int w = arr.GetLength(0), h = arr.GetLength(1);
        K[,] grid = nonAlloc is not null && nonAlloc.GetLength(0) == w && nonAlloc.GetLength(1) == h ? nonAlloc : new K[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                grid[x, y] = conversion is null ? default! : conversion(arr[x, y]);
        return grid;
    }

    /// <summary>The area of a row-major list, flattened row-major with the area's width. The area is not clipped.</summary>
    public static T[] RectIntSelect1D<T>(IList<T> list, int width, RectInt area)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckSize(area);
        var selected = new T[area.width * area.height];
        MathUtils.Recoords1D1D(width, area, (source, target) => selected[target] = list[source]);
        return selected;
    }

    /// <summary>The area of a grid, flattened row-major with the area's width; <paramref name="width"/> is not used.</summary>
    public static T[] RectIntSelect1D<T>(T[,] list, int width, RectInt area)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckSize(area);
        var selected = new T[area.width * area.height];
        MathUtils.Recoords2D1D(area, (sx, sy, target) => selected[target] = list[sx, sy]);
        return selected;
    }

    /// <summary>The area of a row-major list as a grid [area.width, area.height].</summary>
    public static T[,] RectIntSelect2D<T>(IList<T> list, int width, RectInt area)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckSize(area);
        var selected = new T[area.width, area.height];
        MathUtils.Recoords1D2D(width, area, (source, x, y) => selected[x, y] = list[source]);
        return selected;
    }

    /// <summary>The area of a grid as a grid [area.width, area.height].</summary>
    public static T[,] RectIntSelect2D<T>(T[,] list, RectInt area)
    {
        ArgumentNullException.ThrowIfNull(list);
        CheckSize(area);
        var selected = new T[area.width, area.height];
        MathUtils.Recoords2D2D(area, (sx, sy, x, y) => selected[x, y] = list[sx, sy]);
        return selected;
    }

    private static void CheckSize(RectInt area)
    {
        if (area.width < 0 || area.height < 0)
            throw new ArgumentOutOfRangeException(nameof(area), area, "An area to select needs a size of 0 or more.");
    }

    /// <summary>
    /// The grid's content scaled about <paramref name="normPivot"/> (a fraction of its size, the centre by
    /// default) by nearest-cell sampling; cells that sample outside get <paramref name="defaultVal"/>.
    /// A negative scale mirrors. <paramref name="nonAlloc"/>, when given, is written in its [0, w) × [0, h) part.
    /// </summary>
    public static T[,] Scale2DContent<T>(T[,] arr, float scale, Vector2? normPivot = null, T defaultVal = default!, T[,]? nonAlloc = null)
    {
        ArgumentNullException.ThrowIfNull(arr);
        int w = arr.GetLength(0), h = arr.GetLength(1);
        Vector2 pivot = normPivot ?? new Vector2(0.5f, 0.5f);
        T[,] target = nonAlloc ?? new T[w, h];
        if (w <= 0) return target;
        float px = pivot.x * w, py = pivot.y * h;
        for (int i = 0; i < w; i++)
        {
            bool inX = TrySample(px, i, scale, w, out int sx);
            for (int j = 0; j < h; j++)
                target[i, j] = inX && TrySample(py, j, scale, h, out int sy) ? arr[sx, sy] : defaultVal;
        }
        return target;
    }

    /// <summary>The source cell a target cell reads, truncated toward zero; a scale of 0 samples nothing.</summary>
    private static bool TrySample(float pivot, int target, float scale, int size, out int source)
    {
        float at = pivot + (target - pivot) / scale;
        source = float.IsFinite(at) && at > -1f && at < size ? (int)at : -1;
        return source >= 0;
    }
}
