namespace Velocrant.Engine;

/// <summary>Named shader values (by property id): floats, vectors (colours among them) and textures.</summary>
[Serializable]
internal sealed class PropertySheet
{
    [EditorField] private Dictionary<int, float> _floats = new();
    [EditorField] private Dictionary<int, Vector4> _vectors = new();
    [EditorField] private Dictionary<int, Texture?> _textures = new();

    public bool IsEmpty => _floats.Count == 0 && _vectors.Count == 0 && _textures.Count == 0;

    public void SetFloat(int id, float value) => _floats[id] = value;

    public void SetVector(int id, Vector4 value) => _vectors[id] = value;

    public void SetTexture(int id, Texture? value) => _textures[id] = value;

    public bool TryGetFloat(int id, out float value) => _floats.TryGetValue(id, out value);

    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);

    /// <summary>A texture slot that was set, even to none; a destroyed texture counts as none.</summary>
    public bool TryGetTexture(int id, out Texture? value)
    {
        if (!_textures.TryGetValue(id, out value)) return false;
        if (value is not null && value.IsDestroyed) value = null;
        return true;
    }

    public bool Has(int id) => _floats.ContainsKey(id) || _vectors.ContainsKey(id) || _textures.ContainsKey(id);

    public void Clear()
    {
        _floats.Clear();
        _vectors.Clear();
        _textures.Clear();
    }

    public void CopyFrom(PropertySheet other)
    {
        _floats = new Dictionary<int, float>(other._floats);
        _vectors = new Dictionary<int, Vector4>(other._vectors);
        _textures = new Dictionary<int, Texture?>(other._textures);
    }
}
