namespace Velocrant.Content.Demos;

/// <summary>Shows a texture that shaders get by name, once something has published it.</summary>
public sealed class GlobalTexturePreview : Behaviour
{
    public RawImage? image;
    public string textureName = "";

    protected override void LateUpdate()
    {
        if (image && !image!.texture) image.texture = Shader.GetGlobalTexture(textureName);
    }
}
