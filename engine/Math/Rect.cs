namespace Velocrant.Engine;

/// <summary>
/// A float rectangle from (x, y) spanning width and height. Its edges are not sorted: xMax is x + width even when
/// the width is negative. Contains includes the min edges and excludes the max edges.
/// </summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect zero => default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public Vector2 position
    {
        readonly get => new(x, y);
        set => (x, y) = (value.x, value.y);
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set => (width, height) = (value.x, value.y);
    }

    /// <summary>Setting the centre moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        set => (x, y) = (value.x - width / 2f, value.y - height / 2f);
    }

    /// <summary>Setting a min edge keeps the max edge where it was.</summary>
    public float xMin
    {
        readonly get => x;
        set
        {
            float max = xMax;
            x = value;
            width = max - x;
        }
    }

    public float yMin
    {
        readonly get => y;
        set
        {
            float max = yMax;
            y = value;
            height = max - y;
        }
    }

    /// <summary>Setting a max edge keeps the min edge where it was.</summary>
    public float xMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set => (xMin, yMin) = (value.x, value.y);
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set => (xMax, yMax) = (value.x, value.y);
    }

    public void Set(float newX, float newY, float newWidth, float newHeight) => this = new Rect(newX, newY, newWidth, newHeight);

    /// <summary>True for xMin &lt;= x &lt; xMax and yMin &lt;= y &lt; yMax.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>The point's x and y against the rectangle; z is ignored.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>With <paramref name="allowInverse"/>, a rectangle of negative width or height counts as its sorted self.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse) => (allowInverse ? Sorted(this) : this).Contains(point);

    /// <summary>True when the interiors share some area; touching edges do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public readonly bool Overlaps(Rect other, bool allowInverse) =>
        allowInverse ? Sorted(this).Overlaps(Sorted(other)) : Overlaps(other);

    private static Rect Sorted(Rect r) =>
        MinMaxRect(MathF.Min(r.xMin, r.xMax), MathF.Min(r.yMin, r.yMax), MathF.Max(r.xMin, r.xMax), MathF.Max(r.yMin, r.yMax));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>Exact, field by field.</summary>
    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format = string.IsNullOrEmpty(format) ? "F2" : format;
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        return $"(x:{x.ToString(format, formatProvider)}, y:{y.ToString(format, formatProvider)}, " +
               $"width:{width.ToString(format, formatProvider)}, height:{height.ToString(format, formatProvider)})";
    }
}
