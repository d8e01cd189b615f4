namespace Velocrant.Engine;

/// <summary>A graphic under a screen point: the object, where it was met, and its place in the drawing order.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public float distance;
    public int index;
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;
    public Vector3 worldPosition;

    public readonly bool isValid => gameObject is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => gameObject is null ? "(none)" : $"{gameObject.name} (depth {depth}, order {sortingOrder})";
}
