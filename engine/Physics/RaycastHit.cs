namespace Velocrant.Engine;

/// <summary>What a query hit: all zero (and no collider) when it hit nothing.</summary>
public struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Vector3 point { get; set; }

    /// <summary>The surface normal at the hit, facing the query.</summary>
    public Vector3 normal { get; set; }

    /// <summary>How far the ray or shape travelled to the hit.</summary>
    public float distance { get; set; }

    public readonly Collider collider { get; }

    public readonly Transform? transform => collider ? collider.transform : null;

    public readonly Rigidbody? rigidbody => collider ? collider.attachedRigidbody : null;
}
