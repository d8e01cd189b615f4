using Quorvanta.Textures;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

public class TextureWriterTests : DataTest
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private static Texture2D Filled(int w, int h, Color color)
    {
        var texture = new Texture2D(w, h, TextureFormat.RGBA32, false);
        texture.SetPixels(Enumerable.Repeat(color, w * h).ToArray());
        return texture;
    }

    [Fact]
    public void A_new_writer_is_clean_and_a_pixel_set_through_the_indexer_is_the_only_one_written()
    {
        Texture2D texture = Filled(8, 8, Grey);
        var writer = new TextureWriter(8, 8);
        Assert.False(writer.IsDirty());
        Assert.All(writer.colors, c => Assert.Equal(default, c));
        writer.Read(texture);
        texture.SetPixels(Enumerable.Repeat(Color.black, 64).ToArray());

        writer[3, 4] = Color.red;
        writer.Write(texture);

        Assert.False(writer.IsDirty());
        Assert.Equal(Color.red, texture.GetPixel(3, 4));
        Assert.Equal(1, texture.GetPixels().Count(c => c != Color.black));
    }

    [Fact]
    public void Marking_two_pixels_dirty_gives_the_smallest_rectangle_holding_both()
    {
        var writer = new TextureWriter(8, 8);

        writer.DirtyAdd(2, 3);
        writer.DirtyAdd(new Vector2Int(5, 1));

        Assert.Equal(new RectInt(2, 1, 4, 3), writer.DirtyRect);
        writer.DirtyAdd(0 + 7 * 8);
        Assert.Equal(new RectInt(0, 1, 6, 7), writer.DirtyRect);
    }

    [Fact]
    public void A_write_of_everything_copies_the_whole_buffer_and_a_clean_writer_writes_nothing()
    {
        Texture2D texture = Filled(4, 4, Color.black);
        var writer = new TextureWriter(4, 4) { colors = Enumerable.Repeat(Grey, 16).ToArray() };

        writer.Write(texture);
        Assert.Equal(Color.black, texture.GetPixel(1, 1));

        writer.WriteAll(texture);
        Assert.All(texture.GetPixels(), c => Assert.Equal(Grey.r, c.r, 2));
        Assert.False(writer.IsDirty());
    }

    [Fact]
    public void Reading_a_texture_of_another_size_logs_a_mismatch_and_keeps_the_buffer()
    {
        var writer = new TextureWriter(4, 4);
        Color[] before = writer.colors;

        writer.Read(Filled(4, 5, Grey));

        Assert.Same(before, writer.colors);
        Assert.Equal(["Mismatch size"], Errors);
    }

    [Fact]
    public void A_clamped_read_over_the_left_edge_repeats_column_zero()
    {
        var writer = new TextureWriter(3, 2);
        for (int i = 0; i < 6; i++) writer.SetColorSilenced(i % 3, i / 3, new Color(i / 10f, 0f, 0f, 1f));

        Color[,] block = writer.GetColors2DClamped(new RectInt(-2, 0, 3, 2));

        Assert.Equal(new[] { 0f, 0f, 0f }, Enumerable.Range(0, 3).Select(i => block[i, 0].r));
        Assert.Equal(new[] { 0.3f, 0.3f, 0.3f }, Enumerable.Range(0, 3).Select(i => block[i, 1].r));
    }

    [Fact]
    public void A_clamped_block_write_skips_what_falls_outside_and_marks_only_the_inside_dirty()
    {
        var writer = new TextureWriter(4, 4);
        var block = new Color[3, 3];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++) block[i, j] = Color.red;
        }

        writer.SetColors2DClamped(block, -1, 2);

        Assert.Equal(new RectInt(0, 2, 2, 2), writer.DirtyRect);
        Assert.Equal(4, writer.colors.Count(c => c == Color.red));
    }

    [Fact]
    public void Flat_and_grid_blocks_round_trip_at_their_place()
    {
        var writer = new TextureWriter(5, 4);
        Color[] flat = [Color.red, Color.green, Color.blue, Color.white, Color.black, Color.yellow];

        writer.SetColors1D(flat, 3, 1, 1);

        Assert.Equal(new RectInt(1, 1, 3, 2), writer.DirtyRect);
        Assert.Equal(flat, writer.GetColors1D(1, 1, 3, 2));
        Color[,] grid = writer.GetColors2D(new RectInt(1, 1, 3, 2));
        Assert.Equal(Color.white, grid[0, 1]);
        var other = new TextureWriter(5, 4);
        other.CopyColors2D(grid, new RectInt(1, 0, 2, 2), 0, 0);
        other.CopyColors1D(writer.colors, new RectInt(1, 1, 1, 1), 4, 3);
        Assert.Equal([Color.green, Color.blue], other.GetColors1D(0, 0, 2, 1));
        Assert.Equal(Color.red, other[4, 3]);
        Assert.False(other.IsDirty());
    }
}
