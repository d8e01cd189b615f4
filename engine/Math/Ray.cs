namespace Velocrant.Engine;

/// <summary>A half-line. The direction is kept exactly as given (not normalised), so distances along it are in its units.</summary>
public struct Ray : IFormattable
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction;
    }

    public Vector3 origin { get; set; }

    public Vector3 direction { get; set; }

    public readonly Vector3 GetPoint(float distance) => origin + direction * distance;

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Origin: {origin.ToString(format, formatProvider)}, Dir: {direction.ToString(format, formatProvider)}";
}
