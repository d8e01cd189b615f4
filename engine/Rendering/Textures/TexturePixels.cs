namespace Velocrant.Engine;

/// <summary>Reads and writes one pixel of a raw buffer in each texture format, and samples with wrap modes.</summary>
internal static class TexturePixels
{
    public static bool IsKnown(TextureFormat format) =>
        format is TextureFormat.Alpha8 or TextureFormat.R8 or TextureFormat.RGB24 or TextureFormat.RGBA32 or TextureFormat.ARGB32;

    public static int BytesPerPixel(TextureFormat format) => format switch
    {
        TextureFormat.Alpha8 or TextureFormat.R8 => 1,
        TextureFormat.RGB24 => 3,
        _ => 4,
    };

    public static Color32 Read(TextureFormat format, ReadOnlySpan<byte> data, int pixel)
    {
        int i = pixel * BytesPerPixel(format);
        return format switch
        {
            TextureFormat.Alpha8 => new Color32(255, 255, 255, data[i]),
            TextureFormat.R8 => new Color32(data[i], 0, 0, 255),
            TextureFormat.RGB24 => new Color32(data[i], data[i + 1], data[i + 2], 255),
            TextureFormat.ARGB32 => new Color32(data[i + 1], data[i + 2], data[i + 3], data[i]),
            _ => new Color32(data[i], data[i + 1], data[i + 2], data[i + 3]),
        };
    }

    public static void Write(TextureFormat format, Span<byte> data, int pixel, Color32 c)
    {
        int i = pixel * BytesPerPixel(format);
        switch (format)
        {
            case TextureFormat.Alpha8:
                data[i] = c.a;
                break;
            case TextureFormat.R8:
                data[i] = c.r;
                break;
            case TextureFormat.RGB24:
                data[i] = c.r;
                data[i + 1] = c.g;
                data[i + 2] = c.b;
                break;
            case TextureFormat.ARGB32:
                data[i] = c.a;
                data[i + 1] = c.r;
                data[i + 2] = c.g;
                data[i + 3] = c.b;
                break;
            default:
                data[i] = c.r;
                data[i + 1] = c.g;
                data[i + 2] = c.b;
                data[i + 3] = c.a;
                break;
        }
    }

    /// <summary>The pixel index along one axis for <paramref name="coordinate"/> under <paramref name="mode"/>.</summary>
    public static int Wrap(int coordinate, int size, TextureWrapMode mode)
    {
        switch (mode)
        {
            case TextureWrapMode.Clamp:
                return Math.Clamp(coordinate, 0, size - 1);
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((coordinate % period) + period) % period;
                return m < size ? m : period - 1 - m;
            case TextureWrapMode.MirrorOnce:
                int a = coordinate < 0 ? -coordinate - 1 : coordinate;
                return Math.Clamp(a, 0, size - 1);
            default:
                return ((coordinate % size) + size) % size;
        }
    }
}
