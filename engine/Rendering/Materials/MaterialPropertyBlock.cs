namespace Velocrant.Engine;

/// <summary>Values a renderer draws with in place of its materials' own, without making material copies.</summary>
public sealed class MaterialPropertyBlock
{
    internal PropertySheet Sheet { get; } = new();

    public bool isEmpty => Sheet.IsEmpty;

    public void Clear() => Sheet.Clear();

    public void SetColor(string name, Color value) => Sheet.SetVector(Shader.PropertyToID(name), value);

    public void SetColor(int nameID, Color value) => Sheet.SetVector(nameID, value);

    public void SetVector(string name, Vector4 value) => Sheet.SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int nameID, Vector4 value) => Sheet.SetVector(nameID, value);

    public void SetFloat(string name, float value) => Sheet.SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int nameID, float value) => Sheet.SetFloat(nameID, value);

    public void SetInt(string name, int value) => Sheet.SetFloat(Shader.PropertyToID(name), value);

    public void SetInt(int nameID, int value) => Sheet.SetFloat(nameID, value);

    public void SetTexture(string name, Texture value) => Sheet.SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int nameID, Texture value) => Sheet.SetTexture(nameID, value);

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public Color GetColor(int nameID) => GetVector(nameID);

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public Vector4 GetVector(int nameID) => Sheet.TryGetVector(nameID, out Vector4 value) ? value : default;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int nameID) => Sheet.TryGetFloat(nameID, out float value) ? value : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public Texture? GetTexture(int nameID) => Sheet.TryGetTexture(nameID, out Texture? value) ? value : null;

    public bool HasProperty(string name) => Sheet.Has(Shader.PropertyToID(name));

    public bool HasProperty(int nameID) => Sheet.Has(nameID);

    internal void CopyFrom(MaterialPropertyBlock other) => Sheet.CopyFrom(other.Sheet);
}
