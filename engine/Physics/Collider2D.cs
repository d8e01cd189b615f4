namespace Velocrant.Engine;

/// <summary>
/// A 2D collider: settings and a world box in the object's XY plane. 2D colliders take no part in the simulation,
/// queries or contacts.
/// </summary>
public abstract class Collider2D : SwitchableComponent
{
    [EditorField]
    private bool _isTrigger;

    [EditorField]
    private Vector2 _offset;

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The shape's centre in the object's local XY plane.</summary>
    public Vector2 offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The world box of the shape; zero while the collider is disabled or its object inactive.</summary>
    public Bounds bounds
    {
        get
        {
            if (!IsLive) return default;
            Vector2 half = LocalHalfSize;
            var box = new Bounds(transform.TransformPoint(_offset), Vector3.zero);
            for (int i = 0; i < 4; i++)
            {
                var corner = new Vector2((i & 1) == 0 ? -half.x : half.x, (i & 2) == 0 ? -half.y : half.y);
                box.Encapsulate(transform.TransformPoint(_offset + corner));
            }
            return box;
        }
    }

    /// <summary>Half the size of the shape's local box.</summary>
    private protected abstract Vector2 LocalHalfSize { get; }
}
