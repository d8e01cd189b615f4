namespace Quorvanta;

/// <summary>A box blur run in place on a texture's 8-bit RGBA pixels, a horizontal and a vertical pass per iteration.</summary>
public static class _TextureBlur
{
    /// <summary>Blurs a readable RGBA32 texture in place and applies it; any other texture is left as it is, with an error.</summary>
    public static void FastBlur(Texture2D tex, int radius, int iterations)
    {
        if (!tex.isReadable || tex.format != TextureFormat.RGBA32)
        {
            Debug.LogError($"FastBlur needs a readable RGBA32 texture; {tex.name} is {(tex.isReadable ? tex.format.ToString() : "not readable")} and stays as it is.");
            return;
        }
        Span<Color32> cols = tex.GetRawTextureData<Color32>();
        for (int i = 0; i < iterations; i++)
        {
            Blur(cols, tex.width, tex.height, radius, true);
            Blur(cols, tex.width, tex.height, radius, false);
        }
        tex.Apply();
    }

    /// <summary>
    /// One pass in place: each pixel averages the <paramref name="blurSize"/> pixels from it onwards and those before
    /// it (itself counted twice, the line's first pixel never from behind), and the average overwrites the pixels
    /// ahead, which later steps then read.
    /// </summary>
    public static void Blur(Span<Color32> cols, int w, int h, int blurSize, bool horizontal)
    {
        if (blurSize <= 0) return;
        int lines = horizontal ? h : w, length = horizontal ? w : h;
        int stride = horizontal ? 1 : w, lineStride = horizontal ? w : 1;
        for (int line = 0; line < lines; line++)
        {
            int first = line * lineStride;
            for (int x = 0; x < length; x++)
            {
                Color sum = default;
                int count = 0;
                for (int k = x; k < x + blurSize && k < length; k++, count++) sum += cols[first + k * stride];
                for (int k = x; k > x - blurSize && k > 0; k--, count++) sum += cols[first + k * stride];
                Color32 avg = sum / count;
                for (int k = x; k < x + blurSize && k < length; k++) cols[first + k * stride] = avg;
            }
        }
    }
}
