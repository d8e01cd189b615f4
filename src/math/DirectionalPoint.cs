namespace Quorvanta;

/// <summary>A point with the unit direction of travel there (zero when there is none).</summary>
public struct DirectionalPoint
{
    public Vector2 point;
    public Vector2 direction;

    public DirectionalPoint(Vector2 point, Vector2 direction)
    {
        this.point = point;
        this.direction = direction.normalized;
    }
}
