namespace Quorvanta;

public static partial class ObjectExtensions
{
    /// <summary>
    /// The corners of a 2D box collider in its own space, around its offset: its size, or the size of the sprite
    /// renderer beside it when the collider tiles automatically.
    /// </summary>
    public static Vector2[] GetLocalCorners(this BoxCollider2D bc2)
    {
        Vector2 size = bc2.size;
        if (bc2.autoTiling && bc2.GetComponent<SpriteRenderer>() is { } sprite && sprite) size = sprite.size;
        Vector2 offset = bc2.offset;
        return new Rect(offset.x - size.x / 2f, offset.y - size.y / 2f, size.x, size.y).GetCorners();
    }

    /// <summary>The local corners carried into world space by the collider's transform, keeping x and y.</summary>
    public static Vector2[] GetWorldCorners(this BoxCollider2D bc2) =>
        [.. bc2.GetLocalCorners().Select(corner => (Vector2)bc2.transform.TransformPoint(corner))];
}
