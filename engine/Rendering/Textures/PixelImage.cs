namespace Velocrant.Engine;

/// <summary>A texture's pixels as 8-bit colours on the CPU, sampled the way the texture's filter and wrap modes say.</summary>
internal readonly struct PixelImage
{
    private readonly Color32[] _pixels;
    private readonly FilterMode _filter;
    private readonly TextureWrapMode _wrapU;
    private readonly TextureWrapMode _wrapV;

    private PixelImage(Color32[] pixels, int width, int height, Texture texture)
    {
        _pixels = pixels;
        Width = width;
        Height = height;
        _filter = texture.filterMode;
        _wrapU = texture.wrapModeU;
        _wrapV = texture.wrapModeV;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels of a 2D texture or a render target (read back from the window when it holds newer ones).</summary>
    public static PixelImage Of(Texture texture)
    {
        switch (texture)
        {
            case Texture2D t:
                var pixels = new Color32[t.width * t.height];
                ReadOnlySpan<byte> raw = t.RawData;
                for (int i = 0; i < pixels.Length; i++) pixels[i] = TexturePixels.Read(t.format, raw, i);
                return new PixelImage(pixels, t.width, t.height, t);
            case RenderTexture rt:
                return new PixelImage(RenderPipeline.ReadWhole(rt), rt.width, rt.height, rt);
            default:
                return new PixelImage([new Color32(0, 0, 0, 255)], 1, 1, texture);
        }
    }

    public Color Sample(float u, float v)
    {
        if (_filter == FilterMode.Point) return At((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height));
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color bottom = Color.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), tx);
        Color top = Color.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    private Color At(int x, int y) => _pixels[TexturePixels.Wrap(y, Height, _wrapV) * Width + TexturePixels.Wrap(x, Width, _wrapU)];
}
