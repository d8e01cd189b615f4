namespace Velocrant.Engine;

/// <summary>A 2D circle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [EditorField]
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set => _radius = Math.Max(0f, value);
    }

    internal override void FillWorldShape(Shape2D shape)
    {
        shape.Corners[0] = transform.TransformPoint(offset);
        shape.Set(1, _radius * PlanarScale);
    }

    private protected override Vector2 LocalHalfSize => new(_radius, _radius);
}
