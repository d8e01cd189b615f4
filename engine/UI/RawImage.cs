namespace Velocrant.Engine;

/// <summary>A texture (a render texture too, such as a camera's view) drawn over the rectangle through <see cref="uvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    [EditorField] private Texture? _texture;
    [EditorField] private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>The part of the texture shown, in texture coordinates (0 to 1 from the bottom left).</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    public Texture? mainTexture => _texture;

    /// <summary>Sizes the rectangle to the texture's pixels times the part shown.</summary>
    public override void SetNativeSize()
    {
        if (_texture is null || _texture.IsDestroyed) return;
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_texture.width * _uvRect.width, _texture.height * _uvRect.height);
    }

    internal override void Populate(UIMesh mesh)
    {
        mesh.UseTexture(_texture is { IsDestroyed: false } t ? t : null);
        Rect r = rectTransform.rect;
        mesh.AddQuad(r.min, r.max, _uvRect.min, _uvRect.max, TintedColor);
    }
}
