using Quorvanta;

namespace Velocrant.Tests.Util;

public class ArrayUtilsGridTests
{
    /// <summary>A grid whose cell [x, y] holds 10x + y, so a misplaced cell shows where it came from.</summary>
    private static int[,] Grid(int w, int h)
    {
        var grid = new int[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                grid[x, y] = 10 * x + y;
        return grid;
    }

    private static int[] Column(int[,] grid, int x) => [.. Enumerable.Range(0, grid.GetLength(1)).Select(y => grid[x, y])];

    [Fact]
    public void To2D_places_element_i_at_i_mod_width_and_leaves_the_rest_of_the_last_row()
    {
        int[] data = [.. Enumerable.Range(1, 10)];
        int[,] grid = ArrayUtils.To2D(data, 4);

        Assert.Equal((4, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal((9, 10, 0, 0), (grid[0, 2], grid[1, 2], grid[2, 2], grid[3, 2]));
        Assert.Equal(6, grid[1, 1]);

        var offered = new int[4, 3];
        offered[3, 2] = -1;
        Assert.Same(offered, ArrayUtils.To2D(data, 4, offered));
        Assert.Equal(-1, offered[3, 2]);
        var turned = new int[3, 4];
        Assert.NotSame(turned, ArrayUtils.To2D(data, 4, turned));

        Assert.Equal("1", ArrayUtils.To2D(data, 4, (int v) => v.ToString())[0, 0]);
        Assert.ThrowsAny<ArgumentException>(() => ArrayUtils.To2D(data, 0));
    }

    [Fact]
    public void To2D_reads_a_native_buffer_like_an_array()
    {
        using var buffer = new NativeBuffer<int>([1, 2, 3, 4, 5]);
        Assert.Equal(ArrayUtils.To2D(buffer.ToArray(), 2), ArrayUtils.To2D(buffer, 2));
        Assert.Equal(ArrayUtils.To2D(buffer.ToArray(), 2, (int v) => v * 0.5f), ArrayUtils.To2D(buffer, 2, (int v) => v * 0.5f));
    }

    [Fact]
    public void To1D_flattens_row_major_and_round_trips_through_To2D()
    {
        int[,] grid = Grid(3, 2);
        int[] flat = ArrayUtils.To1D(grid);

        Assert.Equal([0, 10, 20, 1, 11, 21], flat);
        Assert.Equal(grid, ArrayUtils.To2D(flat, 3));
        var offered = new int[6];
        Assert.Same(offered, ArrayUtils.To1D(grid, offered));
        Assert.NotSame(offered, ArrayUtils.To1D(Grid(2, 2), offered));
        Assert.Equal(["0", "10", "20", "1", "11", "21"], ArrayUtils.To1D(grid, (int v) => v.ToString()));
    }

    [Fact]
    public void Convert_converts_every_cell_and_takes_only_a_buffer_of_the_same_size()
    {
        int[,] grid = Grid(2, 3);
        var same = new string[2, 3];
        var turned = new string[3, 2];

        Assert.Same(same, ArrayUtils.Convert(grid, v => $"<{v}>", same));
        Assert.Equal("<12>", same[1, 2]);
        Assert.NotSame(turned, ArrayUtils.Convert(grid, v => $"{v}", turned));
        string?[,] empty = ArrayUtils.Convert<int, string>(grid);
        Assert.Equal((2, 3), (empty.GetLength(0), empty.GetLength(1)));
        Assert.All(empty.Cast<string?>(), Assert.Null);
    }

    [Fact]
    public void RectIntSelect_reads_the_area_from_its_minimum_corner()
    {
        int[] list = [.. Enumerable.Range(0, 100)];
        var area = new RectInt(2, 3, 2, 2);

        Assert.Equal([32, 33, 42, 43], ArrayUtils.RectIntSelect1D(list, 10, area));
        Assert.Equal(new[,] { { 32, 42 }, { 33, 43 } }, ArrayUtils.RectIntSelect2D(list, 10, area));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayUtils.RectIntSelect1D(list, 10, new RectInt(4, 5, -2, -2)));

        int[,] grid = Grid(5, 5);
        Assert.Equal([12, 22, 13, 23], ArrayUtils.RectIntSelect1D(grid, 99, new RectInt(1, 2, 2, 2)));
        Assert.Equal(new[,] { { 12, 13 }, { 22, 23 } }, ArrayUtils.RectIntSelect2D(grid, new RectInt(1, 2, 2, 2)));
        Assert.Throws<IndexOutOfRangeException>(() => ArrayUtils.RectIntSelect2D(grid, new RectInt(4, 0, 2, 1)));
    }

    [Theory]
    [InlineData(1f, new[] { 0, 1, 2, 3 })]
    [InlineData(2f, new[] { 1, 1, 2, 2 })]
    [InlineData(0.5f, new[] { -1, 0, 2, -1 })]
    [InlineData(-1f, new[] { -1, 3, 2, 1 })]
    [InlineData(0.8f, new[] { 0, 0, 2, 3 })]
    [InlineData(0f, new[] { -1, -1, -1, -1 })]
    public void Scale2DContent_samples_the_nearest_source_column_about_the_centre(float scale, int[] sourceColumns)
    {
        int[,] grid = Grid(4, 4);
        int[,] scaled = ArrayUtils.Scale2DContent(grid, scale, new Vector2(0.5f, 0f), -1);

        for (int i = 0; i < 4; i++)
            Assert.Equal(sourceColumns[i] < 0 ? -1 : 10 * sourceColumns[i], scaled[i, 0]);
    }

    [Fact]
    public void Scale2DContent_scales_both_axes_and_writes_into_a_given_buffer()
    {
        int[,] grid = Grid(4, 4);
        Assert.Equal(grid, ArrayUtils.Scale2DContent(grid, 1f));
        Assert.Equal([11, 11, 12, 12], Column(ArrayUtils.Scale2DContent(grid, 2f), 0));

        var larger = new int[5, 5];
        larger[4, 4] = 7;
        Assert.Same(larger, ArrayUtils.Scale2DContent(grid, 1f, nonAlloc: larger));
        Assert.Equal((33, 7), (larger[3, 3], larger[4, 4]));
        Assert.Throws<IndexOutOfRangeException>(() => ArrayUtils.Scale2DContent(grid, 1f, nonAlloc: new int[4, 3]));
    }
}
