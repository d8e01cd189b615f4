namespace Velocrant.Engine;

/// <summary>A volume of pixels on the CPU; element (x, y, z) is x + width * (y + height * z). Never drawn.</summary>
public sealed class Texture3D : Texture
{
    public const int MaxSize = 2048;
    public const int MaxBytes = 1 << 30;

    [EditorField] private int _width;
    [EditorField] private int _height;
    [EditorField] private int _depth;
    [EditorField] private TextureFormat _format;
    [EditorField] private byte[] _data = [];

    public Texture3D(int width, int height, int depth, TextureFormat textureFormat, bool mipChain)
    {
        if (!TexturePixels.IsKnown(textureFormat))
        {
            Debug.LogError($"Texture {name}: format {textureFormat} is not supported; it uses R8.", this);
            textureFormat = TextureFormat.R8;
        }
        long bytes = (long)width * height * depth * TexturePixels.BytesPerPixel(textureFormat);
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize || depth is < 1 or > MaxSize || bytes > MaxBytes)
        {
            Debug.LogError($"Texture {name}: a volume of {width} x {height} x {depth} is outside 1..{MaxSize} per side or {MaxBytes} bytes; it is 1 x 1 x 1.", this);
            width = height = depth = 1;
        }
        _width = width;
        _height = height;
        _depth = depth;
        _format = textureFormat;
        _data = new byte[width * height * depth * TexturePixels.BytesPerPixel(textureFormat)];
    }

    private Texture3D()
    {
    }

    public override int width
    {
        get => _width;
        set => Debug.LogError($"Texture {name}: the size of a volume is fixed when it is made.", this);
    }

    public override int height
    {
        get => _height;
        set => Debug.LogError($"Texture {name}: the size of a volume is fixed when it is made.", this);
    }

    public int depth => _depth;

    public TextureFormat format => _format;

    public Color GetPixel(int x, int y, int z) => TexturePixels.Read(_format, _data, Index(x, y, z));

    public void SetPixel(int x, int y, int z, Color color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height || (uint)z >= (uint)_depth) return;
        TexturePixels.Write(_format, _data, x + _width * (y + _height * z), color);
    }

    /// <summary>The colour at (u, v, w) in 0..1, blended from the eight nearest voxels under the wrap modes.</summary>
    public Color GetPixelBilinear(float u, float v, float w)
    {
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f, fz = w * _depth - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, ty = fy - y0, tz = fz - z0;
        Color Layer(int z)
        {
            Color c00 = GetPixel(x0, y0, z), c10 = GetPixel(x0 + 1, y0, z);
            Color c01 = GetPixel(x0, y0 + 1, z), c11 = GetPixel(x0 + 1, y0 + 1, z);
            return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
        }
        return Color.LerpUnclamped(Layer(z0), Layer(z0 + 1), tz);
    }

    public Color[] GetPixels()
    {
        var result = new Color[_width * _height * _depth];
        for (int i = 0; i < result.Length; i++) result[i] = TexturePixels.Read(_format, _data, i);
        return result;
    }

    public Color32[] GetPixels32()
    {
        var result = new Color32[_width * _height * _depth];
        for (int i = 0; i < result.Length; i++) result[i] = TexturePixels.Read(_format, _data, i);
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        if (!CheckLength(colors?.Length ?? 0)) return;
        for (int i = 0; i < colors!.Length; i++) TexturePixels.Write(_format, _data, i, colors[i]);
    }

    public void SetPixels32(Color32[] colors)
    {
        if (!CheckLength(colors?.Length ?? 0)) return;
        for (int i = 0; i < colors!.Length; i++) TexturePixels.Write(_format, _data, i, colors[i]);
    }

    /// <summary>
    /// The voxel bytes themselves, in the texture's format (one byte per voxel for R8): writes change the volume in
    /// place, without the copy <see cref="GetPixels32"/> makes.
    /// </summary>
    public Memory<byte> GetPixelData() => _data;

    /// <summary>Volumes live on the CPU only; this marks a change for symmetry with 2D textures.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false) => Version++;

    private int Index(int x, int y, int z) =>
        TexturePixels.Wrap(x, _width, wrapModeU) + _width * (TexturePixels.Wrap(y, _height, wrapModeV) + _height * TexturePixels.Wrap(z, _depth, wrapModeW));

    private bool CheckLength(int given)
    {
        int expected = _width * _height * _depth;
        if (given == expected) return true;
        Debug.LogError($"Texture {name}: {given} voxels were given for a volume of {expected}; nothing is changed.", this);
        return false;
    }
}
