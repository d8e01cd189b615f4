namespace Velocrant.Engine;

/// <summary>A 2D box: its size and edge rounding, and whether it follows a tiled sprite's size.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [EditorField]
    private Vector2 _size = Vector2.one;

    [EditorField]
    private float _edgeRadius;

    [EditorField]
    private bool _autoTiling;

    public Vector2 size
    {
        get => _size;
        set => _size = value;
    }

    public float edgeRadius
    {
        get => _edgeRadius;
        set => _edgeRadius = Math.Max(0f, value);
    }

    public bool autoTiling
    {
        get => _autoTiling;
        set => _autoTiling = value;
    }

    internal override void FillWorldShape(Shape2D shape)
    {
        float hx = Math.Abs(size.x) * 0.5f, hy = Math.Abs(size.y) * 0.5f;
        shape.Corners[0] = Corner(-hx, -hy);
        shape.Corners[1] = Corner(hx, -hy);
        shape.Corners[2] = Corner(hx, hy);
        shape.Corners[3] = Corner(-hx, hy);
        shape.Set(4, _edgeRadius * PlanarScale);
    }

    private Vector2 Corner(float x, float y) => transform.TransformPoint(offset + new Vector2(x, y));

    private protected override Vector2 LocalHalfSize =>
        new(Math.Abs(_size.x) * 0.5f + _edgeRadius, Math.Abs(_size.y) * 0.5f + _edgeRadius);
}
