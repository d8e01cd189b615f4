using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// An image kept on the CPU in its format's raw layout (rows from the bottom). Pixel changes reach the window
/// at <see cref="Apply"/>; PNG encoding and decoding work without a window (see <see cref="ImageConversion"/>).
/// </summary>
public sealed class Texture2D : Texture
{
    public const int MaxSize = 16384;

    private static Texture2D? _white;
    private static Texture2D? _black;

    [EditorField] private int _width;
    [EditorField] private int _height;
    [EditorField] private TextureFormat _format;
    [EditorField] private byte[] _data = [];
    [EditorField] private bool _readable = true;
    [EditorField] private bool _mipChain;
    [EditorField] private bool _linear;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, true)
    {
    }

    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain) : this(width, height, textureFormat, mipChain, false)
    {
    }

    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain, bool linear)
    {
        _mipChain = mipChain;
        _linear = linear;
        Allocate(width, height, textureFormat);
    }

    private Texture2D()
    {
    }

    /// <summary>A shared 4 x 4 white texture.</summary>
    public static Texture2D whiteTexture => _white is { IsDestroyed: false } ? _white : _white = Solid(new Color32(255, 255, 255, 255), "White");

    /// <summary>A shared 4 x 4 black texture.</summary>
    public static Texture2D blackTexture => _black is { IsDestroyed: false } ? _black : _black = Solid(new Color32(0, 0, 0, 255), "Black");

    public override int width
    {
        get => _width;
        set => Debug.LogError($"Texture {name}: change the size of a texture with Reinitialize.", this);
    }

    public override int height
    {
        get => _height;
        set => Debug.LogError($"Texture {name}: change the size of a texture with Reinitialize.", this);
    }

    public TextureFormat format => _format;

    public override bool isReadable => _readable;

    /// <summary>Whether the texture was made with a mip chain; only the full-size level is kept.</summary>
    public bool mipChain => _mipChain;

    public bool isLinear => _linear;

    internal ReadOnlySpan<byte> RawData => _data;

    /// <summary>Gives the texture a new size (and format), with every pixel cleared.</summary>
    public bool Reinitialize(int width, int height) => Reinitialize(width, height, _format, _mipChain);

    public bool Reinitialize(int width, int height, TextureFormat format, bool hasMipMap)
    {
        _mipChain = hasMipMap;
        return Allocate(width, height, format);
    }

    /// <summary>The pixel at (x, y); coordinates outside the image wrap or clamp by the wrap modes.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!CheckReadable()) return default;
        return TexturePixels.Read(_format, _data, Index(x, y));
    }

    /// <summary>The colour at texture coordinates (u, v), blended from the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        if (!CheckReadable()) return default;
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = TexturePixels.Read(_format, _data, Index(x0, y0));
        Color c10 = TexturePixels.Read(_format, _data, Index(x0 + 1, y0));
        Color c01 = TexturePixels.Read(_format, _data, Index(x0, y0 + 1));
        Color c11 = TexturePixels.Read(_format, _data, Index(x0 + 1, y0 + 1));
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    /// <summary>Sets one pixel; a pixel outside the image is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!CheckReadable() || (uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        TexturePixels.Write(_format, _data, y * _width + x, color);
    }

    public Color[] GetPixels() => GetPixels(0, 0, _width, _height);

    /// <summary>The block's pixels row by row from its bottom row; empty, with an error, when it leaves the image.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        if (!CheckReadable() || !CheckBlock(x, y, blockWidth, blockHeight)) return [];
        var result = new Color[blockWidth * blockHeight];
        for (int j = 0; j < blockHeight; j++)
        {
            for (int i = 0; i < blockWidth; i++) result[j * blockWidth + i] = TexturePixels.Read(_format, _data, (y + j) * _width + x + i);
        }
        return result;
    }

    public Color32[] GetPixels32()
    {
        if (!CheckReadable()) return [];
        var result = new Color32[_width * _height];
        for (int i = 0; i < result.Length; i++) result[i] = TexturePixels.Read(_format, _data, i);
        return result;
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, _width, _height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (!CheckReadable() || !CheckBlock(x, y, blockWidth, blockHeight) || !CheckLength(colors?.Length ?? 0, blockWidth * blockHeight)) return;
        for (int j = 0; j < blockHeight; j++)
        {
            for (int i = 0; i < blockWidth; i++) TexturePixels.Write(_format, _data, (y + j) * _width + x + i, colors![j * blockWidth + i]);
        }
    }

    public void SetPixels32(Color32[] colors) => SetPixels32(0, 0, _width, _height, colors);

    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, Color32[] colors)
    {
        if (!CheckReadable() || !CheckBlock(x, y, blockWidth, blockHeight) || !CheckLength(colors?.Length ?? 0, blockWidth * blockHeight)) return;
        for (int j = 0; j < blockHeight; j++)
        {
            for (int i = 0; i < blockWidth; i++) TexturePixels.Write(_format, _data, (y + j) * _width + x + i, colors![j * blockWidth + i]);
        }
    }

    /// <summary>A copy of the raw pixel bytes in the texture's format.</summary>
    public byte[] GetRawTextureData() => CheckReadable() ? (byte[])_data.Clone() : [];

    /// <summary>
    /// The raw pixel buffer itself, seen as <typeparamref name="T"/> (for RGBA32, <see cref="Color32"/> per pixel):
    /// writes change the texture in place; call <see cref="Apply"/> to show them.
    /// </summary>
    public Span<T> GetRawTextureData<T>() where T : unmanaged
    {
        if (!CheckReadable()) return [];
        if (_data.Length % System.Runtime.CompilerServices.Unsafe.SizeOf<T>() != 0)
        {
            Debug.LogError($"Texture {name}: its {_data.Length} bytes cannot be seen as {typeof(T).Name} values.", this);
            return [];
        }
        return MemoryMarshal.Cast<byte, T>(_data.AsSpan());
    }

    public void LoadRawTextureData(byte[] data) => LoadRawTextureData((ReadOnlySpan<byte>)data);

    public void LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (!CheckLength(data.Length, _data.Length)) return;
        data.CopyTo(_data);
    }

    /// <summary>Hands the pixels to the window; with <paramref name="makeNoLongerReadable"/> the CPU copy can no longer be read.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        Version++;
        if (makeNoLongerReadable) _readable = false;
    }

    /// <summary>
    /// Copies the <paramref name="source"/> rectangle of the active render target (the screen when none is active)
    /// into this texture at (<paramref name="destX"/>, <paramref name="destY"/>); parts outside either are skipped.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        if (!CheckReadable()) return;
        var area = new RectInt((int)source.x, (int)source.y, (int)source.width, (int)source.height);
        Color32[] pixels = RenderPipeline.ReadTarget(RenderTexture.active, area, out RectInt read);
        for (int j = 0; j < read.height; j++)
        {
            int ty = destY + (read.y - area.y) + j;
            if ((uint)ty >= (uint)_height) continue;
            for (int i = 0; i < read.width; i++)
            {
                int tx = destX + (read.x - area.x) + i;
                if ((uint)tx < (uint)_width) TexturePixels.Write(_format, _data, ty * _width + tx, pixels[j * read.width + i]);
            }
        }
    }

    /// <summary>Every pixel as RGBA bytes, whatever the format (for uploads and encoding).</summary>
    internal byte[] ToRgba32()
    {
        if (_format == TextureFormat.RGBA32) return _data;
        var rgba = new byte[_width * _height * 4];
        for (int i = 0; i < _width * _height; i++) TexturePixels.Write(TextureFormat.RGBA32, rgba, i, TexturePixels.Read(_format, _data, i));
        return rgba;
    }

    /// <summary>Replaces size, format and pixels at once (image decoding).</summary>
    internal void Replace(int width, int height, TextureFormat format, byte[] data)
    {
        _width = width;
        _height = height;
        _format = format;
        _data = data;
        Version++;
    }

    private static Texture2D Solid(Color32 color, string name)
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false) { name = name };
        texture.SetPixels32(Enumerable.Repeat(color, 16).ToArray());
        texture.Apply();
        return texture;
    }

    private bool Allocate(int width, int height, TextureFormat format)
    {
        bool ok = true;
        if (!TexturePixels.IsKnown(format))
        {
            Debug.LogError($"Texture {name}: format {format} is not supported; it uses RGBA32.", this);
            format = TextureFormat.RGBA32;
            ok = false;
        }
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            Debug.LogError($"Texture {name}: a size of {width} x {height} is outside 1..{MaxSize}; it is clamped.", this);
            width = Math.Clamp(width, 1, MaxSize);
            height = Math.Clamp(height, 1, MaxSize);
            ok = false;
        }
        Replace(width, height, format, new byte[width * height * TexturePixels.BytesPerPixel(format)]);
        _readable = true;
        return ok;
    }

    private int Index(int x, int y) =>
        TexturePixels.Wrap(y, _height, wrapModeV) * _width + TexturePixels.Wrap(x, _width, wrapModeU);

    private bool CheckReadable()
    {
        if (_readable) return true;
        Debug.LogError($"Texture {name} is not readable: it was applied with makeNoLongerReadable.", this);
        return false;
    }

    private bool CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x >= 0 && y >= 0 && blockWidth >= 0 && blockHeight >= 0 && x + blockWidth <= _width && y + blockHeight <= _height) return true;
        Debug.LogError($"Texture {name}: the block ({x}, {y}, {blockWidth} x {blockHeight}) leaves the {_width} x {_height} image.", this);
        return false;
    }

    private bool CheckLength(int given, int expected)
    {
        if (given == expected) return true;
        Debug.LogError($"Texture {name}: {given} values were given where {expected} are needed; nothing is changed.", this);
        return false;
    }
}
