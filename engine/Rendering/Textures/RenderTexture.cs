namespace Velocrant.Engine;

/// <summary>
/// A target cameras and copies draw into. With a window the pixels live there and are read back when asked
/// (<see cref="Texture2D.ReadPixels"/>); without one the target keeps them on the CPU, where a camera's render
/// leaves its clear colour and copies (<see cref="Graphics.Blit(Texture, RenderTexture)"/>) work in full.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> FreeTemporaries = [];
    private static RenderTexture? _active;

    [EditorField] private int _width;
    [EditorField] private int _height;
    [EditorField] private int _depth;
    [EditorField] private RenderTextureFormat _format;
    [EditorField] private RenderTextureReadWrite _readWrite;
    [EditorField] private int _antiAliasing = 1;
    private bool _created;
    private bool _temporary;
    private Color32[]? _pixels;

    public RenderTexture(int width, int height, int depth) : this(width, height, depth, RenderTextureFormat.Default)
    {
    }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format) : this(width, height, depth, format, RenderTextureReadWrite.Default)
    {
    }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format, RenderTextureReadWrite readWrite)
    {
        _width = CheckSize(width);
        _height = CheckSize(height);
        _depth = depth;
        _format = format;
        _readWrite = readWrite;
    }

    private RenderTexture()
    {
    }

    /// <summary>The target reads and copies use when none is named; null is the screen. A destroyed target reads as null.</summary>
    public static RenderTexture? active
    {
        get => _active is { IsDestroyed: false } ? _active : null;
        set => _active = value;
    }

    /// <summary>Changing the size of a created target releases it; it is made again at its next use.</summary>
    public override int width
    {
        get => _width;
        set => Resize(CheckSize(value), _height);
    }

    public override int height
    {
        get => _height;
        set => Resize(_width, CheckSize(value));
    }

    public override bool isReadable => false;

    /// <summary>Bits of the depth buffer (0, 16, 24 or 32).</summary>
    public int depth
    {
        get => _depth;
        set => _depth = value;
    }

    public RenderTextureFormat format
    {
        get => _format;
        set => _format = value;
    }

    public RenderTextureReadWrite readWrite => _readWrite;

    public int antiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = Math.Max(1, value);
    }

    /// <summary>The window holds pixels drawn since the CPU copy was last read back.</summary>
    internal bool GpuNewer { get; set; }

    /// <summary>The CPU copy holds pixels the window has not been given yet.</summary>
    internal bool CpuNewer { get; set; }

    /// <summary>The CPU copy of the pixels, made (clear) on first use; bottom row first.</summary>
    internal Color32[] Pixels => _pixels ??= new Color32[_width * _height];

    /// <summary>A target of that size and kind that nobody holds, or a new one; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default,
        RenderTextureReadWrite readWrite = RenderTextureReadWrite.Default, int antiAliasing = 1)
    {
        for (int i = FreeTemporaries.Count - 1; i >= 0; i--)
        {
            RenderTexture t = FreeTemporaries[i];
            if (t.IsDestroyed)
            {
                FreeTemporaries.RemoveAt(i);
                continue;
            }
            if (t._width == width && t._height == height && t._depth == depthBuffer && t._format == format && t._antiAliasing == Math.Max(1, antiAliasing))
            {
                FreeTemporaries.RemoveAt(i);
                t.filterMode = FilterMode.Bilinear;
                return t;
            }
        }
        return new RenderTexture(width, height, depthBuffer, format, readWrite) { _temporary = true, antiAliasing = antiAliasing, name = "TempBuffer" };
    }

    public static void ReleaseTemporary(RenderTexture? temp)
    {
        if (temp is null || temp.IsDestroyed) return;
        if (!temp._temporary)
        {
            Debug.LogError($"Render texture {temp.name} was not taken with GetTemporary; it is not pooled.", temp);
            return;
        }
        if (!FreeTemporaries.Contains(temp)) FreeTemporaries.Add(temp);
    }

    public bool Create()
    {
        _created = true;
        return true;
    }

    public bool IsCreated() => _created;

    /// <summary>Frees the pixels on both sides; the target is made again, clear, at its next use.</summary>
    public void Release()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
        _pixels = null;
        GpuNewer = CpuNewer = false;
        _created = false;
    }

    /// <summary>Marks the CPU copy as changed (copies and clears made without a window).</summary>
    internal void CpuChanged()
    {
        CpuNewer = true;
        GpuNewer = false;
        Version++;
    }

    internal override void DestroyCore()
    {
        Release();
        if (ReferenceEquals(_active, this)) _active = null;
        FreeTemporaries.Remove(this);
        base.DestroyCore();
    }

    internal static void ForgetTemporaries()
    {
        foreach (RenderTexture t in FreeTemporaries) t.Release();
        FreeTemporaries.Clear();
        _active = null;
    }

    private void Resize(int w, int h)
    {
        if (w == _width && h == _height) return;
        Release();
        _width = w;
        _height = h;
    }

    private int CheckSize(int size)
    {
        if (size is >= 1 and <= Texture2D.MaxSize) return size;
        Debug.LogError($"Render texture {name}: a side of {size} is outside 1..{Texture2D.MaxSize}; it is clamped.", this);
        return Math.Clamp(size, 1, Texture2D.MaxSize);
    }
}
