namespace Quorvanta;

/// <summary>Texture helpers: a shared clear texture, copies and resampled copies, trimming, content scaling and blurred copies.</summary>
public static class TextureUtils
{
    private static Texture2D? _ClearTexture;

    /// <summary>A shared transparent 1 × 1 texture, made again when something destroyed it.</summary>
    public static Texture2D ClearTexture
    {
        get
        {
            if (_ClearTexture) return _ClearTexture!;
            _ClearTexture = new Texture2D(1, 1, TextureFormat.RGBA32, false) { name = "clear" };
            _ClearTexture.SetPixel(0, 0, new Color(0f, 0f, 0f, 0f));
            _ClearTexture.Apply();
            return _ClearTexture;
        }
    }

    /// <summary>
    /// A copy of <paramref name="tex"/>: the engine's plain copy of a readable texture at its own size, otherwise
    /// a readable copy resampled through the GPU at <paramref name="sizeScale"/> times the size. Every copy is
    /// readable, so <paramref name="forceReadable"/> changes nothing; it stays for its callers.
    /// </summary>
    public static Texture2D? CloneTexture(Texture2D? tex, float sizeScale = 1f, bool forceReadable = false)
    {
        if (!tex) return null;
        if (tex!.isReadable && sizeScale == 1f) return EngineObject.Instantiate(tex);
        // An unreadable texture has no raw data to load, so it is resampled even at its own size.
        int w = tex.width, h = tex.height;
        if (sizeScale != 1f) (w, h) = ((int)MathF.Floor(w * sizeScale), (int)MathF.Floor(h * sizeScale));
        return Resample(tex, w, h);
    }

    public static Texture2D? CreateBlurTexture(Texture2D from, int radius, int iterations = 1, float sizeScale = 1f)
    {
        Texture2D? clone = CloneTexture(from, sizeScale, false);
        if (clone) _TextureBlur.FastBlur(clone!, radius, iterations);
        return clone;
    }

    /// <summary>The smallest block holding every pixel with alpha above 0, as a new texture; null when there is none.</summary>
    public static Texture2D? TrimTexture(Texture2D tex, Func<int, int, Texture2D>? creation = null)
    {
        Color[] pixels = tex.GetPixels();
        int w = tex.width, h = tex.height;
        int xMin = int.MaxValue, yMin = int.MaxValue, xMax = -1, yMax = -1;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (pixels[x + y * w].a <= 0f) continue;
                (xMin, xMax) = (Math.Min(xMin, x), Math.Max(xMax, x));
                (yMin, yMax) = (Math.Min(yMin, y), Math.Max(yMax, y));
            }
        }
        if (xMax < 0) return null;
        int tw = xMax - xMin + 1, th = yMax - yMin + 1;
        var trimmed = new Color[tw * th];
        for (int j = 0; j < th; j++) Array.Copy(pixels, xMin + (yMin + j) * w, trimmed, j * tw, tw);
        return Created(tw, th, trimmed, creation);
    }

    /// <summary>A texture of the same size showing the source scaled by <paramref name="scale"/> about a pivot (the centre unless given).</summary>
    public static Texture2D ScaleTextureContent(Texture2D tex, float scale, Vector2? normPivot = null, Color? defaultColor = null, Func<int, int, Texture2D>? creation = null)
    {
        Color[,] grid = ArrayUtils.To2D(tex.GetPixels(), tex.width);
        Color[,] scaled = ArrayUtils.Scale2DContent(grid, scale, normPivot, defaultColor ?? new Color(0f, 0f, 0f, 0f));
        return Created(tex.width, tex.height, ArrayUtils.To1D(scaled), creation);
    }

    private static Texture2D Created(int w, int h, Color[] pixels, Func<int, int, Texture2D>? creation)
    {
        Texture2D texture = creation is null ? new Texture2D(w, h, TextureFormat.RGBA32, false) : creation(w, h);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static Texture2D Resample(Texture2D tex, int w, int h)
    {
        var copy = new Texture2D(w, h);
        RenderTexture? previous = RenderTexture.active;
        RenderTexture target = RenderTexture.GetTemporary(w, h);
        target.filterMode = FilterMode.Trilinear;
        Graphics.Blit(tex, target);
        RenderTexture.active = target;
        copy.ReadPixels(new Rect(0f, 0f, w, h), 0, 0);
        copy.Apply();
        RenderTexture.active = previous;
        RenderTexture.ReleaseTemporary(target);
        return copy;
    }
}
