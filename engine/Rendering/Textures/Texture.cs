namespace Velocrant.Engine;

/// <summary>Base of images: size, sampling filter and wrap modes. Row 0 is the bottom of the image.</summary>
public abstract class Texture : EngineObject
{
    [EditorField] private FilterMode _filterMode = FilterMode.Bilinear;
    [EditorField] private TextureWrapMode _wrapModeU;
    [EditorField] private TextureWrapMode _wrapModeV;
    [EditorField] private TextureWrapMode _wrapModeW;
    [EditorField] private int _anisoLevel = 1;

    public abstract int width { get; set; }

    public abstract int height { get; set; }

    public virtual bool isReadable => true;

    public virtual int mipmapCount => 1;

    public Vector2 texelSize => new(1f / width, 1f / height);

    public FilterMode filterMode
    {
        get => _filterMode;
        set
        {
            _filterMode = value;
            SamplingChanged();
        }
    }

    /// <summary>Sets all three wrap modes; reads the first.</summary>
    public TextureWrapMode wrapMode
    {
        get => _wrapModeU;
        set
        {
            _wrapModeU = _wrapModeV = _wrapModeW = value;
            SamplingChanged();
        }
    }

    public TextureWrapMode wrapModeU
    {
        get => _wrapModeU;
        set
        {
            _wrapModeU = value;
            SamplingChanged();
        }
    }

    public TextureWrapMode wrapModeV
    {
        get => _wrapModeV;
        set
        {
            _wrapModeV = value;
            SamplingChanged();
        }
    }

    public TextureWrapMode wrapModeW
    {
        get => _wrapModeW;
        set
        {
            _wrapModeW = value;
            SamplingChanged();
        }
    }

    public int anisoLevel
    {
        get => _anisoLevel;
        set => _anisoLevel = value;
    }

    /// <summary>Bumped when the pixels or the sampling change, so the window uploads again.</summary>
    internal int Version { get; private protected set; } = 1;

    /// <summary>The window's copy of this texture, if it has one.</summary>
    internal IDisposable? GpuCopy { get; set; }

    internal override void DestroyCore()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
        base.DestroyCore();
    }

    private void SamplingChanged() => Version++;
}
