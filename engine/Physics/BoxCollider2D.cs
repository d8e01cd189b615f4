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

    private protected override Vector2 LocalHalfSize =>
        new(Math.Abs(_size.x) * 0.5f + _edgeRadius, Math.Abs(_size.y) * 0.5f + _edgeRadius);
}
