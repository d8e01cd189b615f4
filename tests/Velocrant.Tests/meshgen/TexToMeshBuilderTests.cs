/*
 * Checks that traced pixel regions are triangulated without gaps, overlaps or covered holes.
 * Regions come from TexToMesh, and are then examined at two stages: BuildRaw gives triangles in
 * normalised coordinates, and Build places them in a world rectangle as a Mesh. Both stages are
 * judged by summing signed triangle areas and by testing triangle centres against the holes. The
 * two use opposite windings: counter-clockwise in the raw result, clockwise seen from above in the
 * mesh.
 */
using Quorvanta;
using Quorvanta.Textures;

namespace Velocrant.Tests.Meshgen;

public class TexToMeshBuilderTests
{
    [Fact]
    public void A_ring_becomes_an_upward_mesh_with_nothing_in_its_hole()
    {
        TexMeshData.PixelRegion region = TexToMesh.CreateTexMeshData(Masks.Ring()).regions[0];

        // A 10 by 10 rectangle for a 10-pixel ring makes one unit one pixel, so the hole's pixel
        // points can be compared with mesh positions directly.
        Mesh mesh = TexToMeshBuilder.Build(region, Vector3.zero, new Vector3(10, 0, 10))!;

        Assert.Equal(8, mesh.vertexCount);
        // Triangulating 8 points with one hole takes 8 + 2 - 2 = 8 triangles.
        Assert.Equal(8, mesh.triangles.Length / 3);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        Assert.Equal(mesh.vertices.Select(v => new Vector2(v.x / 10, v.z / 10)), mesh.uv);
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        float area = 0;
        var hole = region.inLoops![0].Select(p => new Vector2(p.x, p.y)).ToList();
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            float up = Vector3.Cross(b - a, c - a).y;
            Assert.True(up > 0, "a triangle winds counter-clockwise seen from above");
            area += up / 2;
            Vector3 centre = (a + b + c) / 3;
            Assert.False(Math2DUtils.IsPointInPoly(new Vector2(centre.x, centre.z), hole, false), $"a triangle lies in the hole at {centre}");
        }
        // The outline reaches the far edge and covers 100, and the slightly tilted hole through
        // (2,3), (6,2), (7,6), (3,7) covers 17.
        Assert.Equal(83f, area, 3);
    }

    /// <summary>
    /// Each predicate names the pixels that stay. The disc has radius 19 and a hole of radius 8. In
    /// the staircase, integer division gives steps two pixels wide and two high: columns 0 and 1
    /// reach y 1, columns 2 and 3 reach y 3.
    /// </summary>
    public static TheoryData<string, bool[,]> TracedMasks => new()
    {
        { "ring", Masks.Ring() },
        { "two holes", Masks.Where(16, 9, static (x, y) => !((x is >= 3 and <= 5 || x is >= 9 and <= 12) && y is >= 3 and <= 5)) },
        { "disc with a round hole", Masks.Where(40, 40, static (x, y) => (x - 20) * (x - 20) + (y - 20) * (y - 20) is <= 361 and > 64) },
        { "staircase", Masks.Where(12, 12, static (x, y) => y <= x / 2 * 2 + 1) },
    };

    [Theory]
    [MemberData(nameof(TracedMasks))]
    public void A_traced_mask_is_covered_exactly_by_outline_less_holes(string mask, bool[,] grid)
    {
        foreach (TexMeshData.PixelRegion region in TexToMesh.CreateTexMeshData(grid).regions)
        {
            Triangulation raw = TexToMeshBuilder.BuildRaw(region)!;

            // Holes are normalised like the raw vertices before any comparison; a region without
            // holes has null here, which becomes an empty array.
            List<Vector2>[] holes = (region.inLoops ?? []).Select(l => region.PixelToNormalized(l).ToList()).ToArray();
            double expected = Shoelace(region.PixelToNormalized(region.outLoop).ToList()) - holes.Sum(Shoelace);
            double area = 0;
            for (int i = 0; i < raw.triangles.Length; i += 3)
            {
                ContourPoint a = raw.vertices[raw.triangles[i]], b = raw.vertices[raw.triangles[i + 1]], c = raw.vertices[raw.triangles[i + 2]];
                double cross = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
                Assert.True(cross > 0, $"{mask}: a triangle is not counter-clockwise");
                area += cross / 2;
                var centre = new Vector2((float)(a.x + b.x + c.x) / 3, (float)(a.y + b.y + c.y) / 3);
                Assert.DoesNotContain(holes, h => Math2DUtils.IsPointInPoly(centre, h, false));
            }
            // With each triangle positive and centred outside the holes, an equal total shows that
            // nothing is missing or covered twice.
            Assert.Equal(expected, area, 6);
        }
    }

    [Fact]
    public void A_region_without_an_outer_loop_gives_no_mesh()
    {
        // The outer loop is left unset; both stages must answer null and not throw.
        var region = new TexMeshData.PixelRegion { size = new Vector2Int(4, 4) };

        Assert.Null(TexToMeshBuilder.BuildRaw(region));
        Assert.Null(TexToMeshBuilder.Build(region, Vector3.zero, Vector3.one));
    }

    [Fact]
    public void A_vertex_is_placed_across_the_rectangle_at_its_top()
    {
        // The contour's x runs along world x (1 of 10) and its y along world z (0.5 of 5), while
        // the height is the y of the rectangle's second corner.
        Assert.Equal(new Vector3(10, 2, 2.5f), TexToMeshBuilder._VertexToPos(new TexMeshData.PixelRegion(), new ContourPoint(1, 0.5), Vector3.zero, new Vector3(10, 2, 5)));
    }

    /// <summary>
    /// Sums the cross products of neighbouring points, with the modulo closing the loop from last
    /// to first. The absolute value makes the direction of a loop irrelevant, so outlines and holes
    /// can both be passed. A unit square sums to 2 and gives 1.
    /// </summary>
    private static double Shoelace(List<Vector2> loop)
    {
        double sum = 0;
        for (int i = 0; i < loop.Count; i++)
        {
            Vector2 a = loop[i], b = loop[(i + 1) % loop.Count];
            sum += (double)a.x * b.y - (double)b.x * a.y;
        }
        return System.Math.Abs(sum) / 2;
    }
}
