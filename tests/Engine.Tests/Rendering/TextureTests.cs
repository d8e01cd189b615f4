namespace Velocrant.Engine.Tests.Rendering;

public class TextureTests : EngineTest
{
    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    [InlineData(TextureFormat.ARGB32)]
    public void Pixels_come_back_from_png_where_they_were(TextureFormat format)
    {
        var texture = new Texture2D(5, 3, format, false);
        var pixels = new Color32[15];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 17), (byte)(255 - i * 9), (byte)(i * 5), (byte)(format == TextureFormat.RGB24 ? 255 : 40 + i * 10));
        texture.SetPixels32(pixels);

        byte[] png = texture.EncodeToPNG();
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(png));

        Assert.Equal((5, 3), (loaded.width, loaded.height));
        Assert.Equal(format == TextureFormat.RGB24 ? TextureFormat.RGB24 : TextureFormat.RGBA32, loaded.format);
        Assert.Equal(pixels, loaded.GetPixels32());
    }

    [Fact]
    public void Png_rows_run_from_the_top_so_the_bottom_row_is_last_in_the_file()
    {
        var texture = new Texture2D(1, 2, TextureFormat.RGBA32, false);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(0, 1, Color.blue);

        var image = StbImageSharp.ImageResult.FromMemory(texture.EncodeToPNG(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, image.Data);
    }

    [Fact]
    public void Bytes_that_are_not_an_image_leave_the_texture_as_it_was()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, Color.green);

        Assert.False(texture.LoadImage([1, 2, 3, 4, 5]));

        Assert.Single(Errors);
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(Color.green, texture.GetPixel(1, 1));
    }

    [Fact]
    public void Blocks_are_read_and_written_row_by_row_from_the_bottom()
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        var block = new[] { Color.red, Color.green, Color.blue, Color.white, Color.black, Color.yellow };

        texture.SetPixels(1, 2, 3, 2, block);

        Assert.Equal(Color.red, texture.GetPixel(1, 2));
        Assert.Equal(Color.blue, texture.GetPixel(3, 2));
        Assert.Equal(Color.white, texture.GetPixel(1, 3));
        Assert.Equal(block, texture.GetPixels(1, 2, 3, 2));
        Assert.Equal(default, texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_block_outside_the_image_or_of_the_wrong_length_changes_nothing()
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false);

        texture.SetPixels(3, 3, 2, 2, new Color[4]);
        texture.SetPixels(0, 0, 2, 2, new Color[3]);
        Color[] outside = texture.GetPixels(2, 2, 3, 3);

        Assert.Equal(3, Errors.Count);
        Assert.Empty(outside);
    }

    [Fact]
    public void The_raw_buffer_is_the_texture_itself()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGBA32, false);

        Span<Color32> raw = texture.GetRawTextureData<Color32>();
        raw[3] = new Color32(1, 2, 3, 4);

        Assert.Equal(4, raw.Length);
        Assert.Equal(new Color32(1, 2, 3, 4), (Color32)texture.GetPixel(1, 1));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, texture.GetRawTextureData()[12..]);
    }

    [Theory]
    [InlineData(TextureFormat.RGB24, 3)]
    [InlineData(TextureFormat.R8, 1)]
    [InlineData(TextureFormat.Alpha8, 1)]
    [InlineData(TextureFormat.ARGB32, 4)]
    public void Formats_keep_their_own_channels(TextureFormat format, int bytesPerPixel)
    {
        var texture = new Texture2D(2, 1, format, false);

        texture.SetPixel(0, 0, new Color(1f, 0.5f, 0.25f, 0.2f));
        Color32 read = texture.GetPixel(0, 0);

        Assert.Equal(2 * bytesPerPixel, texture.GetRawTextureData().Length);
        Color32 expected = format switch
        {
            TextureFormat.RGB24 => new Color32(255, 128, 64, 255),
            TextureFormat.R8 => new Color32(255, 0, 0, 255),
            TextureFormat.Alpha8 => new Color32(255, 255, 255, 51),
            _ => new Color32(255, 128, 64, 51),
        };
        Assert.Equal(expected, read);
    }

    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 3)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    public void Coordinates_outside_the_image_follow_the_wrap_mode(TextureWrapMode mode, int x, int expectedX)
    {
        var texture = new Texture2D(4, 1, TextureFormat.RGBA32, false) { wrapMode = mode };
        for (int i = 0; i < 4; i++) texture.SetPixel(i, 0, new Color(i / 4f, 0f, 0f, 1f));

        Assert.Equal(texture.GetPixel(expectedX, 0), texture.GetPixel(x, 0));
    }

    [Fact]
    public void Bilinear_reads_blend_the_nearest_pixels()
    {
        var texture = new Texture2D(2, 1, TextureFormat.RGBA32, false) { wrapMode = TextureWrapMode.Clamp };
        texture.SetPixel(0, 0, Color.black);
        texture.SetPixel(1, 0, Color.white);

        Color middle = texture.GetPixelBilinear(0.5f, 0.5f);

        Assert.Equal(0.5f, middle.r, 2);
        Assert.Equal(Color.black, texture.GetPixelBilinear(0f, 0.5f));
    }

    [Fact]
    public void A_texture_applied_as_no_longer_readable_refuses_reads_and_encoding()
    {
        var texture = new Texture2D(2, 2);
        texture.Apply(false, makeNoLongerReadable: true);

        Assert.Empty(texture.GetPixels());
        Assert.Empty(texture.EncodeToPNG());
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void A_size_out_of_range_is_clamped_with_an_error()
    {
        var texture = new Texture2D(0, 20000);

        Assert.Equal((1, Texture2D.MaxSize), (texture.width, texture.height));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_volume_keeps_x_fastest_and_samples_between_voxels_clamped()
    {
        var volume = new Texture3D(2, 2, 2, TextureFormat.R8, false) { wrapMode = TextureWrapMode.Clamp };
        var voxels = new Color[8];
        voxels[1 + 2 * (0 + 2 * 1)] = Color.white;
        volume.SetPixels(voxels);

        Assert.Equal(1f, volume.GetPixel(1, 0, 1).r);
        Assert.Equal(0f, volume.GetPixel(0, 1, 1).r);
        Assert.Equal(0.25f, volume.GetPixelBilinear(0.5f, 0.5f, 0.75f).r, 2);
        Assert.Equal(1f, volume.GetPixelBilinear(1f, 0f, 1f).r, 2);
    }

    [Fact]
    public void A_sprite_places_its_pivot_at_the_origin()
    {
        var texture = new Texture2D(64, 32);

        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, 64f, 32f), new Vector2(0.25f, 0f), 32f)!;

        Assert.Equal(new Vector2(16f, 0f), sprite.pivot);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(2f, 1f, 0f)), sprite.bounds);
        Assert.Null(Sprite.Create(texture, new Rect(40f, 0f, 32f, 32f), Vector2.zero));
        Assert.Single(Errors);
    }
}
