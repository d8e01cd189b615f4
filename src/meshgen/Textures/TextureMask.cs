namespace Quorvanta;

/// <summary>
/// Tracks how much of a surface has been masked: a masked amount and a non-maskable amount per cell, the masked
/// amount shown as a red overlay texture, and the masked ratio against a done threshold.
/// </summary>
public class TextureMask
{
    public static readonly Color32 MaskedColor = new(255, 0, 0, 255);

    public int width;
    public int height;
    public int length;
    public Color clearColor;
    public float doneThreshold;
    public Texture2D? tex;
    public bool dirty;
    public float[] masked;
    public float[] nonMaskable;

    public enum MaskOperation
    {
        Set = 0,
        Shift = 1,
        Max = 2,
        Min = 3,
    }

    public TextureMask(int size, float doneRatio = 1f, Color? clearColor = null) : this(size, size, size * size, doneRatio, clearColor)
    {
    }

    public TextureMask(int w, int h, int l, float doneRatio = 1f, Color? clearCol = null)
    {
        width = w;
        height = h;
        length = l;
        clearColor = clearCol ?? new Color(0f, 0f, 0f, 0f);
        doneThreshold = doneRatio;
        tex = new Texture2D(w, h, TextureFormat.RGBA32, false) { name = "texture-mask" };
        tex.GetRawTextureData<Color32>().Fill(clearColor);
        tex.Apply();
        masked = new float[l];
        nonMaskable = new float[l];
    }

    public float maskedCount { get; private set; }

    public float nonMaskableCount { get; private set; }

    public float maskedRatio =>
        length <= 0 || nonMaskableCount == length ? 1f : Mathf.Clamp01(maskedCount / (length - nonMaskableCount));

    public float doneRatio => doneThreshold == 0f ? 1f : Mathf.Clamp01(maskedRatio / doneThreshold);

    public bool isDone => maskedRatio >= doneThreshold;

    /// <summary>Clears the texture and every amount; the texture is applied now and once more at the next <see cref="TryApply"/>.</summary>
    public void Reset()
    {
        if (tex)
        {
            tex!.GetRawTextureData<Color32>().Fill(clearColor);
            tex.Apply();
        }
        Array.Clear(masked, 0, length);
        Array.Clear(nonMaskable, 0, length);
        maskedCount = 0f;
        nonMaskableCount = 0f;
        dirty = true;
    }

    public void SetNonMaskable(int i, float v = 1f)
    {
        nonMaskableCount += v - nonMaskable[i];
        nonMaskable[i] = v;
    }

    public float GetNonMaskable(int i) => nonMaskable[i];

    public float GetMask(int i) => masked[i];

    /// <summary>Hands the texture's pixel buffer to <paramref name="mod"/> to edit in place, then applies it or marks it dirty.</summary>
    public void Modify(Action<Span<Color32>>? mod, bool apply = false)
    {
        if (!tex) return;
        Texture2D texture = tex!;
        mod?.Invoke(texture.GetRawTextureData<Color32>());
        if (apply) texture.Apply();
        else dirty = true;
    }

    /// <summary>Combines cell i's masked amount with <paramref name="m"/> and shows it in <paramref name="buffer"/>; call it inside <see cref="Modify"/>.</summary>
    public void Mask(Span<Color32> buffer, int i, float m = 1f, MaskOperation op = MaskOperation.Set)
    {
        float c = masked[i];
        float result = op switch
        {
            MaskOperation.Shift => c + m,
            MaskOperation.Max => Math.Max(c, m),
            MaskOperation.Min => Math.Min(c, m),
            _ => m,
        };
        result = Mathf.Clamp01(result);
        if (nonMaskable[i] > 0f) result = Math.Min(result, 1f - nonMaskable[i]);
        buffer[i] = new Color32((byte)(MaskedColor.r * result), (byte)(MaskedColor.g * result), (byte)(MaskedColor.b * result), (byte)(MaskedColor.a * result));
        maskedCount += result - c;
        masked[i] = result;
    }

    public void MaskAll(bool apply = false) => Modify(buffer =>
    {
        for (int i = 0; i < length; i++) Mask(buffer, i);
    }, apply);

    public bool GetIndex(int x, int y, out int i)
    {
        i = x + y * width;
        return x >= 0 && x < width && y >= 0 && y < height && i >= 0 && i < length;
    }

    /// <summary>As <see cref="GetIndex"/> at (width · x, height · y), each truncated toward zero.</summary>
    public bool GetIndexFloat(float x, float y, out int i) => GetIndex((int)(width * x), (int)(height * y), out i);

    public bool TryApply()
    {
        if (!dirty) return false;
        dirty = false;
        Apply();
        return true;
    }

    public void Apply()
    {
        if (tex) tex!.Apply();
    }

    public void Destroy()
    {
        if (tex) EngineObject.DestroyImmediate(tex!);
    }
}
