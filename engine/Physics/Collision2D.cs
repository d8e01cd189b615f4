namespace Velocrant.Engine;

/// <summary>A 2D contact record: the two colliders that overlap. Without 2D bodies there is no velocity and no contact point.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>This object's collider.</summary>
    public Collider2D otherCollider { get; }

    public Vector2 relativeVelocity { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public int contactCount => 0;
}
