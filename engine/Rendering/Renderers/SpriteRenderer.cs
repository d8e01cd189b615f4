namespace Velocrant.Engine;

/// <summary>
/// Draws a sprite as a flat, two-sided picture in the object's x-y plane, tinted by <see cref="color"/>, blended
/// and sorted by sorting layer and order.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [EditorField] private Sprite? _sprite;
    [EditorField] private Color _color = Color.white;
    [EditorField] private bool _flipX;
    [EditorField] private bool _flipY;
    [EditorField] private SpriteDrawMode _drawMode;
    [EditorField] private Vector2 _size = Vector2.one;
    private Mesh? _quad;
    private (Sprite? Sprite, bool FlipX, bool FlipY, Vector2 Size) _built;
    private readonly MaterialPropertyBlock _drawBlock = new();

    public SpriteRenderer()
    {
        sharedMaterial = BuiltinMaterials.Sprite;
    }

    public Sprite? sprite
    {
        get => _sprite is { IsDestroyed: false } ? _sprite : null;
        set => _sprite = value;
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public bool flipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool flipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    public SpriteDrawMode drawMode
    {
        get => _drawMode;
        set => _drawMode = value;
    }

    /// <summary>The drawn size in units: the sprite's own in <see cref="SpriteDrawMode.Simple"/>, else as set.</summary>
    public Vector2 size
    {
        get => _drawMode == SpriteDrawMode.Simple && sprite is { } s ? (Vector2)s.bounds.size : _size;
        set => _size = value;
    }

    public override Bounds localBounds
    {
        get
        {
            if (sprite is not { } s) return default;
            Bounds b = s.bounds;
            Vector2 drawn = size;
            Vector2 scale = new(b.size.x > 0f ? drawn.x / b.size.x : 1f, b.size.y > 0f ? drawn.y / b.size.y : 1f);
            return new Bounds(Vector3.Scale(b.center, new Vector3(_flipX ? -scale.x : scale.x, _flipY ? -scale.y : scale.y, 1f)), new Vector3(drawn.x, drawn.y, 0f));
        }
    }

    internal override Bounds? CullingBounds => bounds;

    internal override void Submit(CameraDrawContext context)
    {
        if (sprite is not { } s || sharedMaterial is not { } material) return;
        Mesh quad = Quad(s);
        MaterialPropertyBlock? own = BlockAt(0);
        if (own is null) _drawBlock.Clear();
        else _drawBlock.CopyFrom(own);
        _drawBlock.SetTexture(Shader.MainTexId, s.texture);
        _drawBlock.SetColor(Shader.ColorId, material.color * _color);
        context.Add(quad, 0, material, transform.localToWorldMatrix, _drawBlock, sortingLayerID, sortingOrder);
        isVisible = true;
    }

    internal override void HandleDestroy()
    {
        if (_quad is not null) DestroyImmediate(_quad);
        _quad = null;
    }

    private Mesh Quad(Sprite s)
    {
        Vector2 drawn = size;
        var key = (s, _flipX, _flipY, drawn);
        if (_quad is not null && _built == key) return _quad;
        _quad ??= new Mesh { name = "Sprite quad" };
        _built = key;
        Bounds b = localBounds;
        Vector3 min = b.min, max = b.max;
        Rect r = s.textureRect;
        float tw = s.texture.width, th = s.texture.height;
        float u0 = r.xMin / tw, u1 = r.xMax / tw, v0 = r.yMin / th, v1 = r.yMax / th;
        if (_flipX) (u0, u1) = (u1, u0);
        if (_flipY) (v0, v1) = (v1, v0);
        _quad.Clear();
        _quad.vertices = [new(min.x, min.y, 0f), new(min.x, max.y, 0f), new(max.x, max.y, 0f), new(max.x, min.y, 0f)];
        _quad.uv = [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)];
        _quad.normals = [Vector3.back, Vector3.back, Vector3.back, Vector3.back];
        _quad.triangles = [0, 1, 2, 0, 2, 3];
        return _quad;
    }
}
