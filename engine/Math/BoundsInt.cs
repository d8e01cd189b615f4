namespace Velocrant.Engine;

/// <summary>
/// An integer box from position spanning size. Its min and max corners are sorted; Contains excludes the max faces.
/// Setting min keeps max; setting max sets size = max - position.
/// </summary>
public struct BoundsInt : IEquatable<BoundsInt>, IFormattable
{
    private Vector3Int _position;
    private Vector3Int _size;

    public BoundsInt(int xMin, int yMin, int zMin, int sizeX, int sizeY, int sizeZ)
        : this(new Vector3Int(xMin, yMin, zMin), new Vector3Int(sizeX, sizeY, sizeZ)) { }

    public BoundsInt(Vector3Int position, Vector3Int size)
    {
        _position = position;
        _size = size;
    }

    public Vector3Int position
    {
        readonly get => _position;
        set => _position = value;
    }

    public Vector3Int size
    {
        readonly get => _size;
        set => _size = value;
    }

    public int x
    {
        readonly get => _position.x;
        set => _position.x = value;
    }

    public int y
    {
        readonly get => _position.y;
        set => _position.y = value;
    }

    public int z
    {
        readonly get => _position.z;
        set => _position.z = value;
    }

    public readonly Vector3 center => new(_position.x + _size.x / 2f, _position.y + _size.y / 2f, _position.z + _size.z / 2f);

    public Vector3Int min
    {
        readonly get => Vector3Int.Min(_position, _position + _size);
        set
        {
            Vector3Int keep = max;
            _position = value;
            _size = keep - value;
        }
    }

    public Vector3Int max
    {
        readonly get => Vector3Int.Max(_position, _position + _size);
        set => _size = value - _position;
    }

    public readonly int xMin => min.x;
    public readonly int yMin => min.y;
    public readonly int zMin => min.z;
    public readonly int xMax => max.x;
    public readonly int yMax => max.y;
    public readonly int zMax => max.z;

    /// <summary>Every cell from min (included) to max (excluded), x fastest, then y, then z.</summary>
    public readonly IEnumerable<Vector3Int> allPositionsWithin
    {
        get
        {
            Vector3Int lo = min, hi = max;
            for (int k = lo.z; k < hi.z; k++)
            {
                for (int j = lo.y; j < hi.y; j++)
                {
                    for (int i = lo.x; i < hi.x; i++) yield return new Vector3Int(i, j, k);
                }
            }
        }
    }

    public void SetMinMax(Vector3Int minPosition, Vector3Int maxPosition)
    {
        _position = minPosition;
        _size = maxPosition - minPosition;
    }

    /// <summary>True for min &lt;= p &lt; max on every axis.</summary>
    public readonly bool Contains(Vector3Int point)
    {
        Vector3Int lo = min, hi = max;
        return point.x >= lo.x && point.y >= lo.y && point.z >= lo.z && point.x < hi.x && point.y < hi.y && point.z < hi.z;
    }

    public static bool operator ==(BoundsInt a, BoundsInt b) => a._position == b._position && a._size == b._size;

    public static bool operator !=(BoundsInt a, BoundsInt b) => !(a == b);

    public readonly bool Equals(BoundsInt other) => this == other;

    public override readonly bool Equals(object? obj) => obj is BoundsInt other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(_position, _size);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Position: {_position.ToString(format, formatProvider)}, Size: {_size.ToString(format, formatProvider)}";
}
