using Raylib_cs;

namespace Velocrant.Engine;

internal static class Sampling
{
    /// <summary>Sets the native texture's filter and wrap to the engine texture's.</summary>
    public static void Apply(Raylib_cs.Texture2D texture, Texture source)
    {
        Raylib.SetTextureFilter(texture, source.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, source.wrapModeU switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            TextureWrapMode.MirrorOnce => TextureWrap.MirrorClamp,
            _ => TextureWrap.Repeat,
        });
    }
}
