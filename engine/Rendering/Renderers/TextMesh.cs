namespace Velocrant.Engine;

/// <summary>
/// A text drawn in the world, in the object's x-y plane, anchored at the object's origin. A font-size unit is
/// <see cref="characterSize"/> × 0.1 world units. The glyph mesh is rebuilt only when the text or its shape
/// changes; the colour is applied at draw time, so fading costs nothing.
/// </summary>
public sealed class TextMesh : Renderer
{
    private const float UnitsPerSize = 0.1f;
    // Glyphs are rasterised at twice the font size so close-up texts stay crisp.
    private const float RasterScale = 2f;

    [EditorField] private string _text = "";
    [EditorField] private Font? _font;
    [EditorField] private int _fontSize = 10;
    [EditorField] private float _characterSize = 1f;
    [EditorField] private TextAnchor _anchor = TextAnchor.MiddleCenter;
    [EditorField] private Color _color = Color.white;
    [EditorField] private bool _richText = true;

    private readonly TextLayout _layout = new();
    private readonly UIMesh _glyphs = new();
    private readonly List<MaterialPropertyBlock> _blocks = new();
    private readonly List<Texture?> _pages = new();
    private Mesh? _mesh;
    private bool _dirty = true;

    public TextMesh()
    {
        sharedMaterial = BuiltinMaterials.Sprite;
    }

    /// <summary>The text shown; null reads back as empty.</summary>
    public string text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>The font; the default font when none is set.</summary>
    public Font font
    {
        get => _font is { IsDestroyed: false } f ? f : Font.defaultFont;
        set => Change(ref _font, value);
    }

    public int fontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(1, value));
    }

    public float characterSize
    {
        get => _characterSize;
        set => _characterSize = value;
    }

    public TextAnchor anchor
    {
        get => _anchor;
        set => Change(ref _anchor, value);
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public bool richText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>The laid-out text's box in the object's space.</summary>
    public override Bounds localBounds
    {
        get
        {
            Mesh mesh = Built();
            if (mesh.vertexCount == 0) return default;
            float k = _characterSize * UnitsPerSize;
            return new Bounds(mesh.bounds.center * k, mesh.bounds.size * k);
        }
    }

    internal override Bounds? CullingBounds => bounds;

    internal override void Submit(CameraDrawContext context)
    {
        if (sharedMaterial is not { } material) return;
        Mesh mesh = Built();
        if (mesh.vertexCount == 0) return;
        Color tint = material.color * _color;
        Matrix4x4 matrix = transform.localToWorldMatrix * Matrix4x4.Scale(Vector3.one * (_characterSize * UnitsPerSize));
        for (int i = 0; i < _pages.Count; i++)
        {
            MaterialPropertyBlock block = _blocks[i];
            if (_pages[i] is { } page) block.SetTexture(Shader.MainTexId, page);
            block.SetColor(Shader.ColorId, tint);
            context.Add(mesh, i, material, matrix, block, sortingLayerID, sortingOrder);
        }
        isVisible = true;
    }

    internal override void HandleDestroy()
    {
        if (_mesh is not null) DestroyImmediate(_mesh);
        _mesh = null;
    }

    private Mesh Built()
    {
        _mesh ??= new Mesh { name = "Text mesh" };
        if (!_dirty) return _mesh;
        _dirty = false;
        _layout.Run(_text, new TextLayout.Settings(font, _fontSize, FontStyle.Normal, _richText, 1f, _anchor,
            HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, Vector2.zero, Color.white));
        _glyphs.Clear();
        TextMesher.Append(_glyphs, _layout, font, Vector2.zero, RasterScale, Color.white);
        Fill(_mesh);
        return _mesh;
    }

    private void Fill(Mesh mesh)
    {
        mesh.Clear();
        _pages.Clear();
        if (_glyphs.VertexCount == 0) return;
        var vertices = new Vector3[_glyphs.VertexCount];
        var colors = new Color[_glyphs.VertexCount];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(_glyphs.Positions[i].x, _glyphs.Positions[i].y, 0f);
            colors[i] = _glyphs.Colors[i];
        }
        mesh.vertices = vertices;
        mesh.uv = _glyphs.Uvs.ToArray();
        mesh.colors = colors;
        mesh.subMeshCount = _glyphs.Runs.Count;
        for (int r = 0; r < _glyphs.Runs.Count; r++)
        {
            int start = _glyphs.Runs[r].IndexStart;
            int end = r + 1 < _glyphs.Runs.Count ? _glyphs.Runs[r + 1].IndexStart : _glyphs.Indices.Count;
            mesh.SetTriangles(_glyphs.Indices.GetRange(start, end - start), r);
            _pages.Add(_glyphs.Runs[r].Texture);
            if (_blocks.Count <= r) _blocks.Add(new MaterialPropertyBlock());
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}
