using StbImageSharp;
using StbImageWriteSharp;

namespace Velocrant.Engine;

/// <summary>PNG in and out for textures, on the CPU, so it works without a window.</summary>
public static class ImageConversion
{
    /// <summary>The texture as PNG bytes (RGB for formats without alpha, else RGBA; top row first as PNG wants); empty, with an error, when it is not readable.</summary>
    public static byte[] EncodeToPNG(this Texture2D tex)
    {
        if (!tex.isReadable)
        {
            Debug.LogError($"Texture {tex.name} is not readable, so it cannot be encoded.", tex);
            return [];
        }
        byte[] rows = FlipRows(tex.ToRgba32(), tex.width, tex.height);
        bool alpha = tex.format is not (TextureFormat.RGB24 or TextureFormat.R8);
        using var png = new MemoryStream();
        if (alpha) new ImageWriter().WritePng(rows, tex.width, tex.height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        else new ImageWriter().WritePng(ToFormat(rows, tex.width * tex.height, TextureFormat.RGB24), tex.width, tex.height, StbImageWriteSharp.ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    /// <summary>
    /// Replaces the texture's size and pixels with the decoded image (RGBA32 when it has alpha, else RGB24) and applies it.
    /// Bytes that are not an image leave the texture as it was and return false with an error.
    /// </summary>
    public static bool LoadImage(this Texture2D tex, byte[] data, bool markNonReadable = false)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            Debug.LogError($"Texture {tex.name}: the {data?.Length ?? 0} bytes are not an image it can read ({e.Message}); it is unchanged.", tex);
            return false;
        }
        if (image.Width is < 1 or > Texture2D.MaxSize || image.Height is < 1 or > Texture2D.MaxSize)
        {
            Debug.LogError($"Texture {tex.name}: a {image.Width} x {image.Height} image is too large; it is unchanged.", tex);
            return false;
        }
        byte[] rgba = FlipRows(image.Data, image.Width, image.Height);
        bool alpha = image.SourceComp is StbImageSharp.ColorComponents.RedGreenBlueAlpha or StbImageSharp.ColorComponents.GreyAlpha;
        TextureFormat format = alpha ? TextureFormat.RGBA32 : TextureFormat.RGB24;
        tex.Replace(image.Width, image.Height, format, alpha ? rgba : ToFormat(rgba, image.Width * image.Height, format));
        tex.Apply(false, markNonReadable);
        return true;
    }

    private static byte[] ToFormat(byte[] rgba, int pixels, TextureFormat format)
    {
        var data = new byte[pixels * TexturePixels.BytesPerPixel(format)];
        for (int i = 0; i < pixels; i++) TexturePixels.Write(format, data, i, TexturePixels.Read(TextureFormat.RGBA32, rgba, i));
        return data;
    }

    private static byte[] FlipRows(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[rgba.Length];
        for (int y = 0; y < height; y++) Array.Copy(rgba, y * stride, flipped, (height - 1 - y) * stride, stride);
        return flipped;
    }
}
