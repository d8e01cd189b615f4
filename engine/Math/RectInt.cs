namespace Velocrant.Engine;

/// <summary>
/// An integer rectangle from (x, y) spanning width and height. Its min and max edges are sorted
/// (a negative size spans backwards), and Contains excludes the max edges.
/// </summary>
public struct RectInt : IEquatable<RectInt>, IFormattable
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size) : this(position.x, position.y, size.x, size.y) { }

    public Vector2Int position
    {
        readonly get => new(x, y);
        set => (x, y) = (value.x, value.y);
    }

    public Vector2Int size
    {
        readonly get => new(width, height);
        set => (width, height) = (value.x, value.y);
    }

    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>Setting a min edge keeps the max edge where it was.</summary>
    public int xMin
    {
        readonly get => Math.Min(x, x + width);
        set
        {
            int max = xMax;
            x = value;
            width = max - x;
        }
    }

    public int yMin
    {
        readonly get => Math.Min(y, y + height);
        set
        {
            int max = yMax;
            y = value;
            height = max - y;
        }
    }

    /// <summary>Setting a max edge sets the size to reach it from the position.</summary>
    public int xMax
    {
        readonly get => Math.Max(x, x + width);
        set => width = value - x;
    }

    public int yMax
    {
        readonly get => Math.Max(y, y + height);
        set => height = value - y;
    }

    public Vector2Int min
    {
        readonly get => new(xMin, yMin);
        set => (xMin, yMin) = (value.x, value.y);
    }

    public Vector2Int max
    {
        readonly get => new(xMax, yMax);
        set => (xMax, yMax) = (value.x, value.y);
    }

    /// <summary>Every cell from min (included) to max (excluded), row by row.</summary>
    public readonly IEnumerable<Vector2Int> allPositionsWithin
    {
        get
        {
            int x0 = xMin, x1 = xMax, y0 = yMin, y1 = yMax;
            for (int row = y0; row < y1; row++)
            {
                for (int column = x0; column < x1; column++) yield return new Vector2Int(column, row);
            }
        }
    }

    public void SetMinMax(Vector2Int minPosition, Vector2Int maxPosition)
    {
        min = minPosition;
        max = maxPosition;
    }

    /// <summary>True for xMin &lt;= x &lt; xMax and yMin &lt;= y &lt; yMax.</summary>
    public readonly bool Contains(Vector2Int point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    public readonly bool Overlaps(RectInt other) =>
        other.xMin < xMax && other.xMax > xMin && other.yMin < yMax && other.yMax > yMin;

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);

    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    public readonly bool Equals(RectInt other) => x == other.x && y == other.y && width == other.width && height == other.height;

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        return $"(x:{x.ToString(format, formatProvider)}, y:{y.ToString(format, formatProvider)}, " +
               $"width:{width.ToString(format, formatProvider)}, height:{height.ToString(format, formatProvider)})";
    }
}
