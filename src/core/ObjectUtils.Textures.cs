namespace Quorvanta;

public static partial class ObjectUtils
{
    /// <summary>The texture's pixels; one that cannot be read is first copied through a temporary render target.</summary>
    public static Color[] GetTexturePixelsSafe(Texture2D tex)
    {
        if (tex.isReadable) return tex.GetPixels();
        RenderTexture target = RenderTexture.GetTemporary(tex.width, tex.height, 0, RenderTextureFormat.Default, RenderTextureReadWrite.Linear);
        Graphics.Blit(tex, target);
        RenderTexture? previous = RenderTexture.active;
        RenderTexture.active = target;
        var copy = new Texture2D(tex.width, tex.height);
        copy.ReadPixels(new Rect(0f, 0f, target.width, target.height), 0, 0);
        copy.Apply();
        RenderTexture.active = previous;
        RenderTexture.ReleaseTemporary(target);
        Color[] pixels = copy.GetPixels();
        EngineObject.DestroyImmediate(copy);
        return pixels;
    }
}
