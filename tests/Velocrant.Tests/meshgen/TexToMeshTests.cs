/*
 * Checks how a grid of carved and kept pixels is split into regions and how each region's borders
 * are traced and simplified. The tests pass a bool grid or a texture to CreateTexMeshData and
 * compare areas, border pixels and loops with values worked out by hand. Loop points are pixel
 * coordinates, so an outline ends on the last pixel and not one past it. The order of the points
 * matters in the comparisons, including where a loop starts.
 */
using Quorvanta.Textures;

namespace Velocrant.Tests.Meshgen;

public class TexToMeshTests
{
    /// <summary>
    /// Reads the numbers as x, y pairs: 5, 3 becomes the pixel (5, 3). A last number without a
    /// partner would be dropped.
    /// </summary>
    private static Vector2Int[] Points(params int[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2Int(xy[2 * i], xy[2 * i + 1])).ToArray();

    [Fact]
    public void A_grid_with_nothing_carved_is_one_region_outlined_by_its_corners()
    {
        // False means not carved, and the first index is x, so this is 6 wide and 4 high.
        TexMeshData data = TexToMesh.CreateTexMeshData(new bool[6, 4]);

        TexMeshData.PixelRegion region = Assert.Single(data.regions);
        Assert.Null(data.rawTexture);
        Assert.Equal(24, region.area);
        Assert.Equal(0, region.innerArea);
        // The border pixels are 2 × (6 + 4) - 4 = 16, as the corners belong to two sides.
        Assert.Equal(16, region.edgeList.Count);
        Assert.Equal(Points(0, 0, 5, 0, 5, 3, 0, 3), region.outLoop);
        // No holes is null, not an empty list, so callers have to check for it.
        Assert.Null(region.inLoops);
        Assert.Equal(16, region.outLoopRaw.Count);
    }

    [Fact]
    public void A_ring_gives_its_outer_loop_first_and_the_inner_loop_as_its_only_hole()
    {
        TexMeshData.PixelRegion region = Assert.Single(TexToMesh.CreateTexMeshData(Masks.Ring()).regions);

        Assert.Equal(84, region.area);
        // This matches 36 pixels on the outside and 16 that share a side with the hole. Pixels
        // that touch the hole just by a corner do not count as border.
        Assert.Equal(52, region.edgeList.Count);
        Assert.Equal(Points(0, 0, 9, 0, 9, 9, 0, 9), region.outLoop);
        List<Vector2Int> hole = Assert.Single(region.inLoops!);
        Assert.Equal(Points(2, 3, 6, 2, 7, 6, 3, 7), hole);
        Assert.Single(region.inLoopsRaw!);
    }

    [Fact]
    public void Areas_joined_by_a_line_one_pixel_wide_are_traced_apart()
    {
        // Column 5 is carved except at y 2: the pixel left there is pinched and does not spread.
        TexMeshData data = TexToMesh.CreateTexMeshData(Masks.Where(11, 5, static (x, y) => x != 5 || y == 2));

        Assert.Equal(2, data.regions.Count);
        // Columns 0 to 4 hold 25 pixels, and the pinched one at (5, 2) makes 26. It goes to the
        // left region and becomes a point of its outline; the right region keeps its plain 25.
        Assert.Equal(26, data.regions[0].area);
        Assert.Equal(Points(0, 0, 4, 0, 5, 2, 4, 4, 0, 4), data.regions[0].outLoop);
        Assert.Equal(25, data.regions[1].area);
        Assert.Equal(Points(6, 0, 10, 0, 10, 4, 6, 4), data.regions[1].outLoop);
    }

    [Fact]
    public void A_staircase_is_reduced_to_its_corners()
    {
        TexMeshData l = TexToMesh.CreateTexMeshData(Masks.Where(6, 6, static (x, y) => x <= 1 || y <= 1));

        // The inner corner appears as (2, 1) because (1, 1) has kept pixels on all four sides and
        // so is not on the border.
        Assert.Equal(Points(0, 0, 5, 0, 5, 1, 2, 1, 1, 5, 0, 5), Assert.Single(l.regions).outLoop);
    }

    [Fact]
    public void Simplification_stops_at_4_points_even_where_a_triangle_needs_only_3()
    {
        TexMeshData triangle = TexToMesh.CreateTexMeshData(Masks.Where(6, 6, static (x, y) => x + y <= 5));

        // (1, 0) lies on the straight line from (0, 0) to (5, 0) and adds nothing to the shape,
        // but removing it would leave 3 points.
        Assert.Equal(Points(0, 0, 1, 0, 5, 0, 0, 5), Assert.Single(triangle.regions).outLoop);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void A_region_of_fewer_than_4_pixels_is_dropped(int pixels, int regions)
    {
        // 3 pixels in an L, or the 2 × 2 square, in a corner of an otherwise carved grid.
        bool[,] grid = Masks.Where(5, 5, (x, y) => x <= 1 && y <= 1 && x + y < (pixels == 3 ? 2 : 3));

        TexMeshData data = TexToMesh.CreateTexMeshData(grid);

        Assert.Equal(regions, data.regions.Count);
        // In a 2 × 2 square all four pixels are border pixels.
        if (regions == 1) Assert.Equal(4, data.regions[0].edgeList.Count);
    }

    [Fact]
    public void A_region_whose_border_lies_on_one_line_is_dropped()
    {
        // Eight pixels are enough by count, but a single row encloses no area.
        Assert.Empty(TexToMesh.CreateTexMeshData(new bool[8, 1]).regions);
        Assert.Empty(TexToMesh.CreateTexMeshData(new bool[0, 0]).regions);
    }

    [Fact]
    public void A_texture_is_carved_above_half_red_and_inside_above_half_green()
    {
        // 8-bit channels: 127 is just below half, 128 just above.
        var tex = new Texture2D(6, 4);
        var pixels = new Color32[24];
        // The base colour is kept and inside. Pixel 0 is then carved by its red in spite of its
        // full green, and pixel 1 is kept but falls out of the inner area by its green. That
        // leaves 23 and 22 of the 24.
        Array.Fill(pixels, new Color32(127, 255, 0, 255));
        pixels[0] = new Color32(128, 255, 255, 255);
        pixels[1] = new Color32(0, 127, 0, 255);
        tex.SetPixels32(pixels);

        TexMeshData data = TexToMesh.CreateTexMeshData(tex);

        TexMeshData.PixelRegion region = Assert.Single(data.regions);
        Assert.Same(tex, data.rawTexture);
        Assert.Equal(23, region.area);
        Assert.Equal(22, region.innerArea);
    }

    [Fact]
    public void Pixels_normalise_to_their_lower_left_corner_and_the_last_ones_to_the_far_edge()
    {
        var region = new TexMeshData.PixelRegion { size = new Vector2Int(10, 4) };

        // A coordinate is divided by the size, so 8 of 10 gives 0.8, but the last pixel is
        // stretched to 1: 9 of 10 does not give 0.9. Without that the outline would stop short of
        // the far edge.
        Vector2[] points = region.PixelToNormalized(Points(9, 3, 8, 0, 0, 2)).ToArray();

        Assert.Equal([new Vector2(1, 1), new Vector2(0.8f, 0), new Vector2(0, 0.5f)], points);
    }

    [Fact]
    public void The_neighbours_seen_from_up_turn_counter_clockwise_from_down()
    {
        // The list begins opposite the given direction and turns with y pointing up: down,
        // down-right, right and so on.
        Assert.Equal(Points(0, -1, 1, -1, 1, 0, 1, 1, 0, 1, -1, 1, -1, 0, -1, -1), TexToMesh.orderedOffsets(Vector2Int.up));
    }
}
