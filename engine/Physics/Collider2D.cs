namespace Velocrant.Engine;

/// <summary>
/// A 2D collider: settings and a world box in the object's XY plane. 2D colliders take no part in the simulation or
/// queries; while live they get contacts from their overlaps (see <see cref="Contacts2D"/>).
/// </summary>
public abstract class Collider2D : SwitchableComponent
{
    private static long _created;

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

    /// <summary>Creation order; orders contact pairs.</summary>
    internal long Id { get; } = ++_created;

    /// <summary>Half the size of the shape's local box.</summary>
    private protected abstract Vector2 LocalHalfSize { get; }

    /// <summary>The shape in world XY: its outline corners and its radius.</summary>
    internal abstract void FillWorldShape(Shape2D shape);

    /// <summary>The larger of the object's world scales in X and Y, which grows a radius.</summary>
    private protected float PlanarScale
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            return Math.Max(Math.Abs(scale.x), Math.Abs(scale.y));
        }
    }

    internal override void HandleEnable() => Contacts2D.Add(this);

    internal override void HandleDisable() => Contacts2D.Remove(this);
}
