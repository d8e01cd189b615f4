/*
 * Checks the helpers that copy, blur, trim and rescale textures, comparing pixels with values
 * worked out by hand. Ramp gives each pixel its own colour, so a test can tell where a pixel came
 * from, while GreyRow gives a single row whose red channel is enough to follow a blur. The blur is
 * tested both in place and through a copying wrapper. Helpers that return a texture return a
 * separate one, apart from the shared clear texture, and some return null when there is nothing to
 * give.
 */
using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

public class TextureUtilsTests : DataTest
{
    /// <summary>A w × h texture whose pixel (x, y) has red x / 10 and green y / 10.</summary>
    private static Texture2D Ramp(int w, int h, TextureFormat format = TextureFormat.RGBA32)
    {
        var texture = new Texture2D(w, h, format, false) { filterMode = FilterMode.Point };
        for (int y = 0; y < h; y++)
        {
            // Red and green are tenths of the position, so they stay within 1 and distinct for
            // sizes up to 11.
            for (int x = 0; x < w; x++) texture.SetPixel(x, y, new Color(x / 10f, y / 10f, 0f, 1f));
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D GreyRow(params byte[] values)
    {
        var texture = new Texture2D(values.Length, 1, TextureFormat.RGBA32, false);
        texture.SetPixels32(values.Select(v => new Color32(v, v, v, 255)).ToArray());
        return texture;
    }

    private static byte[] Reds(Texture2D texture) => texture.GetPixels32().Select(c => c.r).ToArray();

    [Fact]
    public void The_clear_texture_is_one_transparent_pixel_made_again_once_destroyed()
    {
        Texture2D clear = TextureUtils.ClearTexture;

        Assert.Equal((1, 1), (clear.width, clear.height));
        Assert.Equal(new Color32(0, 0, 0, 0), clear.GetPixels32()[0]);
        Assert.Same(clear, TextureUtils.ClearTexture);
        // The shared texture can be destroyed from outside, so the getter has to notice this and
        // make another rather than return the dead one.
        EngineObject.DestroyImmediate(clear);
        Assert.False(TextureUtils.ClearTexture.IsDestroyed);
    }

    [Fact]
    public void A_readable_texture_at_its_own_size_is_copied_as_it_is()
    {
        Texture2D source = Ramp(4, 3);

        Texture2D copy = TextureUtils.CloneTexture(source)!;

        Assert.NotSame(source, copy);
        Assert.Equal(source.GetPixels32(), copy.GetPixels32());
        // A null source gives null and no exception.
        Assert.Null(TextureUtils.CloneTexture(null));
    }

    /// <summary>
    /// A readable source at scale 1 is not among the cases, because it is copied pixel by pixel in
    /// the test above. An unreadable one at scale 1 is, since it has to be resampled even at its
    /// own size.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 4, 2)]
    [InlineData(false, 0.5f, 4, 2)]
    [InlineData(false, 1f, 8, 4)]
    [InlineData(true, 2f, 16, 8)]
    public void A_copy_at_another_scale_or_of_an_unreadable_texture_is_resampled_to_a_readable_one(bool readable, float scale, int w, int h)
    {
        var source = new Texture2D(8, 4, TextureFormat.RGBA32, false);
        // One flat colour survives any filtering, so the copies can be compared exactly: 0.2 and
        // 0.6 of 255 are 51 and 153.
        source.SetPixels(Enumerable.Repeat(new Color(0.2f, 0.6f, 1f, 1f), 32).ToArray());
        source.Apply(false, makeNoLongerReadable: !readable);

        Texture2D copy = TextureUtils.CloneTexture(source, scale)!;

        Assert.Equal((w, h), (copy.width, copy.height));
        Assert.True(copy.isReadable);
        Assert.All(copy.GetPixels32(), c => Assert.Equal(new Color32(51, 153, 255, 255), c));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Radii 1 and 0 leave the row as it is. Radius 2 is not a centred average: the third pixel
    /// becomes 75, where the mean of 90, 180 and 30 would be 100. Replacing the blur by a usual box
    /// filter would therefore change these results.
    /// </summary>
    [Theory]
    [InlineData(2, new byte[] { 45, 90, 75, 75 })]
    [InlineData(1, new byte[] { 0, 90, 180, 30 })]
    [InlineData(0, new byte[] { 0, 90, 180, 30 })]
    public void The_fast_blur_averages_ahead_and_behind_in_place(int radius, byte[] expected)
    {
        Texture2D row = GreyRow(0, 90, 180, 30);

        _TextureBlur.FastBlur(row, radius, 1);

        Assert.Equal(expected, Reds(row));
        Assert.All(row.GetPixels32(), c => Assert.Equal(255, c.a));
    }

    [Fact]
    public void A_vertical_pass_blurs_down_the_columns()
    {
        var column = new Color32[] { new(0, 0, 0, 255), new(90, 0, 0, 255), new(180, 0, 0, 255), new(30, 0, 0, 255) };

        // The same four values stand in a column 1 wide and 4 high, and the result equals that of
        // the row, so both directions must work alike. The array itself is changed.
        _TextureBlur.Blur(column, 1, 4, 2, horizontal: false);

        Assert.Equal(new byte[] { 45, 90, 75, 75 }, column.Select(c => c.r));
    }

    [Fact]
    public void The_fast_blur_leaves_a_texture_it_cannot_read_as_rgba_bytes_alone_with_an_error()
    {
        Texture2D rgb = Ramp(4, 1, TextureFormat.RGB24);
        Texture2D locked = GreyRow(0, 90, 180, 30);
        locked.Apply(false, makeNoLongerReadable: true);
        // Colours are kept for the RGB24 texture alone, as the locked one can no longer be read
        // back for a comparison.
        byte[] before = Reds(rgb);

        _TextureBlur.FastBlur(rgb, 2, 1);
        _TextureBlur.FastBlur(locked, 2, 1);

        Assert.Equal(before, Reds(rgb));
        // One error for each refused texture: the first has the wrong format, the second the right
        // format but no readable pixels.
        Assert.Equal(2, Errors.Count(e => e.StartsWith("FastBlur needs a readable RGBA32 texture")));
    }

    [Fact]
    public void A_blurred_copy_leaves_its_source_as_it_was()
    {
        Texture2D row = GreyRow(0, 90, 180, 30);

        Texture2D blurred = TextureUtils.CreateBlurTexture(row, 2)!;

        Assert.Equal(new byte[] { 45, 90, 75, 75 }, Reds(blurred));
        Assert.Equal(new byte[] { 0, 90, 180, 30 }, Reds(row));
    }

    [Fact]
    public void Trimming_keeps_the_smallest_block_of_visible_pixels()
    {
        var texture = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        // Without a visible pixel there is no block to keep, and the result is null.
        Assert.Null(TextureUtils.TrimTexture(texture));
        texture.SetPixel(3, 5, Color.red);

        Texture2D one = TextureUtils.TrimTexture(texture)!;
        texture.SetPixel(6, 1, Color.blue);
        // The visible pixels (3, 5) and (6, 1) span x 3 to 6 and y 1 to 5, a block of 4 by 5.
        // Positions shift by its lower left corner, so red lands on (0, 4) and blue on (3, 0). The
        // callback receives that size and supplies the texture to fill.
        Texture2D block = TextureUtils.TrimTexture(texture, (w, h) => new Texture2D(w, h, TextureFormat.RGBA32, false) { name = "made" })!;

        Assert.Equal((1, 1), (one.width, one.height));
        Assert.Equal(Color.red, one.GetPixel(0, 0));
        Assert.Equal((4, 5, "made"), (block.width, block.height, block.name));
        Assert.Equal(Color.red, block.GetPixel(0, 4));
        Assert.Equal(Color.blue, block.GetPixel(3, 0));
    }

    [Fact]
    public void Scaling_content_about_the_centre_enlarges_the_middle_or_shrinks_into_the_default_colour()
    {
        Texture2D ramp = Ramp(8, 8);

        Texture2D enlarged = TextureUtils.ScaleTextureContent(ramp, 2f);
        Texture2D shrunk = TextureUtils.ScaleTextureContent(ramp, 0.5f, defaultColor: Color.blue);

        // Target pixel i reads source 4 + (i - 4) / 2: the middle half, each pixel twice.
        Assert.Equal(new[] { 2, 2, 3, 3, 4, 4, 5, 5 }.Select(x => ramp.GetPixel(x, 4)), Enumerable.Range(0, 8).Select(x => enlarged.GetPixel(x, 4)));
        // Shrinking by half reads source 4 + (i - 4) × 2: pixel 0 asks for -4 and pixel 7 for 10,
        // both outside, so they take the default colour. Pixel 4 is the fixed centre and keeps its
        // own.
        Assert.Equal(Color.blue, shrunk.GetPixel(0, 0));
        Assert.Equal(Color.blue, shrunk.GetPixel(7, 7));
        Assert.Equal(ramp.GetPixel(4, 4), shrunk.GetPixel(4, 4));
    }
}
