namespace Velocrant.Engine;

/// <summary>
/// A shader with its values: colour ("_Color", white unless set), main texture ("_MainTex") with its offset and
/// scale ("_MainTex_ST"), any other named colour, float, vector or texture, keywords, tags and a draw queue.
/// </summary>
public sealed class Material : EngineObject
{
    private static readonly Vector4 IdentityTransform = new(1f, 1f, 0f, 0f);

    [EditorField] private Shader _shader = Shader.Lit;
    [EditorField] private PropertySheet _properties = new();
    [EditorField] private int _renderQueue = -1;
    [EditorField] private List<string> _keywords = [];
    [EditorField] private Dictionary<string, string> _tags = new(StringComparer.Ordinal);
    [EditorField] private bool _enableInstancing;

    public Material(Shader shader)
    {
        if (shader is null) Debug.LogError("A material needs a shader; it uses \"Lit\".");
        else _shader = shader;
        name = _shader.name;
    }

    /// <summary>A copy of <paramref name="source"/>: its shader and every value.</summary>
    public Material(Material source)
    {
        name = source.name;
        CopyFrom(source);
    }

    private Material()
    {
    }

    public Shader shader
    {
        get => _shader;
        set
        {
            if (value is null)
            {
                Debug.LogError($"Material {name} cannot take a null shader; it keeps {_shader.name}.", this);
                return;
            }
            _shader = value;
        }
    }

    public Color color
    {
        get => GetColor(Shader.ColorId);
        set => SetColor(Shader.ColorId, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(Shader.MainTexId);
        set => SetTexture(Shader.MainTexId, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(Shader.MainTexId);
        set => SetTextureOffset(Shader.MainTexId, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(Shader.MainTexId);
        set => SetTextureScale(Shader.MainTexId, value);
    }

    /// <summary>The draw queue: the shader's unless set; -1 goes back to the shader's.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    public int passCount => 1;

    /// <summary>
    /// Makes this material the one the immediate-mode shapes (<see cref="GUIShapes"/>) draw with until the GUI pass
    /// ends: their colours are tinted by its colour. Only pass 0 exists.
    /// </summary>
    public bool SetPass(int pass)
    {
        if (pass < 0 || pass >= passCount)
        {
            Debug.LogError($"Material {name} has no pass {pass}; it has {passCount}.", this);
            return false;
        }
        GUIShapes.CurrentMaterial = this;
        return true;
    }

    public bool enableInstancing
    {
        get => _enableInstancing;
        set => _enableInstancing = value;
    }

    public string[] shaderKeywords
    {
        get => _keywords.ToArray();
        set => _keywords = value is null ? [] : value.Distinct().ToList();
    }

    internal PropertySheet Properties => _properties;

    internal bool IsTransparent => renderQueue > Shader.LastOpaqueQueue;

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int nameID, Color value) => _properties.SetVector(nameID, value);

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public Color GetColor(int nameID) => GetVector(nameID);

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int nameID, Vector4 value) => _properties.SetVector(nameID, value);

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public Vector4 GetVector(int nameID)
    {
        if (_properties.TryGetVector(nameID, out Vector4 value)) return value;
        if (nameID == Shader.ColorId) return Vector4.one;
        return nameID == Shader.MainTexTransformId ? IdentityTransform : default;
    }

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int nameID, float value) => _properties.SetFloat(nameID, value);

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int nameID) => _properties.TryGetFloat(nameID, out float value) ? value : _shader.DefaultFloat(nameID);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetInt(int nameID, int value) => SetFloat(nameID, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public int GetInt(int nameID) => (int)GetFloat(nameID);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int nameID, Texture? value) => _properties.SetTexture(nameID, value);

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public Texture? GetTexture(int nameID) => _properties.TryGetTexture(nameID, out Texture? value) ? value : null;

    public void SetTextureOffset(string name, Vector2 value) => SetTextureOffset(Shader.PropertyToID(name), value);

    public void SetTextureOffset(int nameID, Vector2 value)
    {
        Vector4 st = TextureTransform(nameID);
        SetTextureTransform(nameID, new Vector4(st.x, st.y, value.x, value.y));
    }

    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));

    public Vector2 GetTextureOffset(int nameID)
    {
        Vector4 st = TextureTransform(nameID);
        return new Vector2(st.z, st.w);
    }

    public void SetTextureScale(string name, Vector2 value) => SetTextureScale(Shader.PropertyToID(name), value);

    public void SetTextureScale(int nameID, Vector2 value)
    {
        Vector4 st = TextureTransform(nameID);
        SetTextureTransform(nameID, new Vector4(value.x, value.y, st.z, st.w));
    }

    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));

    public Vector2 GetTextureScale(int nameID)
    {
        Vector4 st = TextureTransform(nameID);
        return new Vector2(st.x, st.y);
    }

    /// <summary>True for the properties the shader draws and for any value set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int nameID) => _shader.Declares(nameID) || _properties.Has(nameID);

    public void EnableKeyword(string keyword)
    {
        if (!_keywords.Contains(keyword)) _keywords.Add(keyword);
    }

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetOverrideTag(string tag, string value)
    {
        if (string.IsNullOrEmpty(value)) _tags.Remove(tag);
        else _tags[tag] = value;
    }

    /// <summary>An override set on this material, else the shader's tag (with <paramref name="searchFallbacks"/> as given), else the default.</summary>
    public string GetTag(string tag, bool searchFallbacks, string defaultValue = "") =>
        _tags.TryGetValue(tag, out string? value) ? value : _shader.GetTag(tag, defaultValue);

    /// <summary>Takes over every value of <paramref name="other"/>, keeping this material's shader.</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        _properties.CopyFrom(other._properties);
        _keywords = [.. other._keywords];
        _tags = new Dictionary<string, string>(other._tags, StringComparer.Ordinal);
        _renderQueue = other._renderQueue;
    }

    internal Vector4 TextureTransform(int textureId) =>
        _properties.TryGetVector(TransformId(textureId), out Vector4 st) ? st : IdentityTransform;

    private void SetTextureTransform(int textureId, Vector4 value) => _properties.SetVector(TransformId(textureId), value);

    private static int TransformId(int textureId) =>
        textureId == Shader.MainTexId ? Shader.MainTexTransformId : Shader.PropertyToID(Shader.PropertyName(textureId) + "_ST");

    private void CopyFrom(Material source)
    {
        _shader = source._shader;
        _enableInstancing = source._enableInstancing;
        CopyPropertiesFromMaterial(source);
    }
}
