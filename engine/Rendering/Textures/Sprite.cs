namespace Velocrant.Engine;

/// <summary>A rectangle of a texture drawn as a flat picture: its pivot (in pixels) sits at the object's origin.</summary>
public sealed class Sprite : EngineObject
{
    [EditorField] private Texture2D? _texture;
    [EditorField] private Rect _rect;
    [EditorField] private Vector2 _pivot;
    [EditorField] private float _pixelsPerUnit = 100f;
    [EditorField] private Vector4 _border;

    private Sprite()
    {
    }

    public Texture2D texture => _texture!;

    /// <summary>The sprite's rectangle in its texture, in pixels.</summary>
    public Rect rect => _rect;

    public Rect textureRect => _rect;

    public Vector2 textureRectOffset => Vector2.zero;

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot => _pivot;

    public float pixelsPerUnit => _pixelsPerUnit;

    /// <summary>Left, bottom, right and top borders in pixels, for sliced drawing.</summary>
    public Vector4 border => _border;

    public bool packed => false;

    /// <summary>The picture's box in its own units, the pivot at the origin.</summary>
    public Bounds bounds
    {
        get
        {
            Vector2 size = _rect.size / _pixelsPerUnit;
            Vector2 center = (_rect.size * 0.5f - _pivot) / _pixelsPerUnit;
            return new Bounds(new Vector3(center.x, center.y, 0f), new Vector3(size.x, size.y, 0f));
        }
    }

    public static Sprite? Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, uint extrude = 0) =>
        Create(texture, rect, pivot, pixelsPerUnit, extrude, Vector4.zero);

    /// <summary>
    /// A sprite of <paramref name="rect"/> (pixels) of <paramref name="texture"/>, with <paramref name="pivot"/> given
    /// from 0 to 1 across the rectangle. Null, with an error, when the texture is missing or the rectangle leaves it.
    /// </summary>
    public static Sprite? Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, Vector4 border)
    {
        if (texture is null || texture.IsDestroyed)
        {
            Debug.LogError("A sprite needs a texture.");
            return null;
        }
        if (rect.width <= 0f || rect.height <= 0f || rect.xMin < 0f || rect.yMin < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
        {
            Debug.LogError($"A sprite rectangle {rect} leaves the {texture.width} x {texture.height} texture {texture.name}.", texture);
            return null;
        }
        if (!(pixelsPerUnit > 0f))
        {
            Debug.LogError($"A sprite needs more than 0 pixels per unit, not {pixelsPerUnit}; it uses 100.", texture);
            pixelsPerUnit = 100f;
        }
        return new Sprite
        {
            name = texture.name,
            _texture = texture,
            _rect = rect,
            _pivot = Vector2.Scale(pivot, rect.size),
            _pixelsPerUnit = pixelsPerUnit,
            _border = border,
        };
    }
}
