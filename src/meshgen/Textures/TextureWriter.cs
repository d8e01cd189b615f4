namespace Quorvanta.Textures;

/// <summary>
/// A CPU copy of a texture's colours with a dirty rectangle, so that many small edits reach the texture as one
/// block copy of what changed. Pixel (x, y) sits at x + y · width. The writer does not hold the texture.
/// </summary>
public class TextureWriter
{
    private static readonly RectInt Clean = new(0, 0, -1, -1);

    public int width;
    public int height;
    private RectInt _dirtyRect = Clean;

    public TextureWriter(int w, int h)
    {
        width = w;
        height = h;
        colors = new Color[w * h];
    }

    public Color[] colors { get; set; }

    /// <summary>The block changed since the last write; a width of −1 means clean.</summary>
    public RectInt DirtyRect => _dirtyRect;

    public Color this[int i]
    {
        get => colors[i];
        set
        {
            colors[i] = value;
            DirtyAdd(i);
        }
    }

    public Color this[int x, int y]
    {
        get => colors[x + y * width];
        set
        {
            colors[x + y * width] = value;
            DirtyAdd(x, y);
        }
    }

    /// <summary>Takes the texture's pixels when it is this writer's size; the dirty rectangle stays.</summary>
    public void Read(Texture2D tex)
    {
        if (tex.width != width || tex.height != height)
        {
            Debug.LogError("Mismatch size");
            return;
        }
        colors = tex.GetPixels();
    }

    /// <summary>Copies the dirty block into the texture's CPU pixels (the caller applies it) and marks the writer clean.</summary>
    public void Write(Texture2D tex)
    {
        if (!IsDirty()) return;
        RectInt d = _dirtyRect;
        if (d.width < width || d.height < height) tex.SetPixels(d.xMin, d.yMin, d.width, d.height, GetColors1D(d));
        else tex.SetPixels(colors);
        DirtyNone();
    }

    public void WriteAll(Texture2D tex)
    {
        DirtyAll();
        Write(tex);
    }

    public void SetColorSilenced(int x, int y, Color c) => colors[x + y * width] = c;

    public bool IsDirty() => _dirtyRect.width >= 0;

    public bool IsDirtyAll() => _dirtyRect.width >= width && _dirtyRect.height >= height;

    public void DirtyAll() => _dirtyRect = new RectInt(0, 0, width, height);

    public void DirtyNone() => _dirtyRect = Clean;

    public void DirtyAdd(int i) => DirtyAdd(i % width, i / width);

    public void DirtyAdd(Vector2Int v) => DirtyAdd(v.x, v.y);

    public void DirtyAdd(int x, int y) => DirtyAdd(new RectInt(x, y, 1, 1), false);

    /// <summary>Grows the dirty rectangle over <paramref name="area"/>, first cut to the texture when <paramref name="clamped"/>.</summary>
    public void DirtyAdd(RectInt area, bool clamped)
    {
        if (clamped) area = ClampToTexture(area);
        if (!IsDirty())
        {
            _dirtyRect = area;
            return;
        }
        RectInt d = _dirtyRect;
        int xMin = Math.Min(d.xMin, area.xMin), yMin = Math.Min(d.yMin, area.yMin);
        int xMax = Math.Max(d.xMax, area.xMax), yMax = Math.Max(d.yMax, area.yMax);
        _dirtyRect = new RectInt(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public Color[] GetColors1D(int x, int y, int w, int h) => GetColors1D(new RectInt(x, y, w, h));

    /// <summary>The block's colours, block pixel (i, j) at i + j · area.width; the block must lie inside the texture.</summary>
    public Color[] GetColors1D(RectInt area)
    {
        var block = new Color[area.width * area.height];
        for (int j = 0; j < area.height; j++)
        {
            Array.Copy(colors, area.xMin + (area.yMin + j) * width, block, j * area.width, area.width);
        }
        return block;
    }

    public Color[,] GetColors2D(int x, int y, int w, int h) => GetColors2D(new RectInt(x, y, w, h));

    /// <summary>The block's colours as [i, j]; the block must lie inside the texture.</summary>
    public Color[,] GetColors2D(RectInt area)
    {
        var block = new Color[area.width, area.height];
        for (int i = 0; i < area.width; i++)
        {
            for (int j = 0; j < area.height; j++) block[i, j] = colors[area.xMin + i + (area.yMin + j) * width];
        }
        return block;
    }

    /// <summary>The block's colours as [i, j], the texture's border pixels repeated outside it; filled into <paramref name="cachedColors"/> when given.</summary>
    public Color[,] GetColors2DClamped(RectInt area, Color[,]? cachedColors = null)
    {
        Color[,] block = cachedColors ?? new Color[area.width, area.height];
        for (int i = 0; i < area.width; i++)
        {
            int x = Math.Clamp(area.xMin + i, 0, width - 1);
            for (int j = 0; j < area.height; j++) block[i, j] = colors[x + Math.Clamp(area.yMin + j, 0, height - 1) * width];
        }
        return block;
    }

    public void SetColors1D(Color[] areaColors, int wa, Vector2Int v) => SetColors1D(areaColors, wa, v.x, v.y);

    /// <summary>Writes a block <paramref name="wa"/> wide at (xMin, yMin) and marks it dirty; it must lie inside the texture.</summary>
    public void SetColors1D(Color[] areaColors, int wa, int xMin, int yMin)
    {
        int ha = areaColors.Length / wa;
        for (int j = 0; j < ha; j++) Array.Copy(areaColors, j * wa, colors, xMin + (yMin + j) * width, wa);
        DirtyAdd(new RectInt(xMin, yMin, wa, ha), false);
    }

    public void SetColors2D(Color[,] areaColors, Vector2Int v) => SetColors2D(areaColors, v.x, v.y);

    /// <summary>Writes the block at (xMin, yMin) and marks it dirty; it must lie inside the texture.</summary>
    public void SetColors2D(Color[,] areaColors, int xMin, int yMin)
    {
        int wa = areaColors.GetLength(0), ha = areaColors.GetLength(1);
        for (int i = 0; i < wa; i++)
        {
            for (int j = 0; j < ha; j++) colors[xMin + i + (yMin + j) * width] = areaColors[i, j];
        }
        DirtyAdd(new RectInt(xMin, yMin, wa, ha), false);
    }

    /// <summary>As <see cref="SetColors2D(Color[,], int, int)"/>, skipping block pixels outside the texture.</summary>
    public void SetColors2DClamped(Color[,] areaColors, int xMin, int yMin)
    {
        int wa = areaColors.GetLength(0), ha = areaColors.GetLength(1);
        for (int i = 0; i < wa; i++)
        {
            int x = xMin + i;
            if ((uint)x >= (uint)width) continue;
            for (int j = 0; j < ha; j++)
            {
                int y = yMin + j;
                if ((uint)y < (uint)height) colors[x + y * width] = areaColors[i, j];
            }
        }
        DirtyAdd(new RectInt(xMin, yMin, wa, ha), true);
    }

    /// <summary>Copies the block <paramref name="otherArea"/> of a 2D array to (xMin, yMin); marks nothing dirty.</summary>
    public void CopyColors2D(Color[,] otherColors, RectInt otherArea, int xMin, int yMin)
    {
        for (int i = 0; i < otherArea.width; i++)
        {
            for (int j = 0; j < otherArea.height; j++) colors[xMin + i + (yMin + j) * width] = otherColors[otherArea.xMin + i, otherArea.yMin + j];
        }
    }

    /// <summary>
    /// Copies the block <paramref name="otherArea"/> of a flat array with rows as wide as this writer's (the colours
    /// of another writer of the same width) to (xMin, yMin); marks nothing dirty.
    /// </summary>
    public void CopyColors1D(Color[] otherColors, RectInt otherArea, int xMin, int yMin)
    {
        for (int j = 0; j < otherArea.height; j++)
        {
            Array.Copy(otherColors, otherArea.xMin + (otherArea.yMin + j) * width, colors, xMin + (yMin + j) * width, otherArea.width);
        }
    }

    /// <summary>The part of <paramref name="area"/> inside the texture.</summary>
    private RectInt ClampToTexture(RectInt area)
    {
        int xMin = Math.Clamp(area.xMin, 0, width), yMin = Math.Clamp(area.yMin, 0, height);
        int xMax = Math.Clamp(area.xMax, xMin, width), yMax = Math.Clamp(area.yMax, yMin, height);
        return new RectInt(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
