using Quorvanta.Meshes;
using Velocrant.Tests.Math;

namespace Velocrant.Tests.Meshgen;

public class MeshDetailTests
{
    private static readonly MeshDetail Cube = new(Primitives.GetMesh(PrimitiveType.Cube));

    [Fact]
    public void The_unit_cube_keeps_the_8_corner_cells_of_a_12_cell_grid_from_minus_to_plus_0_6()
    {
        Assert.Equal(8, Cube.spatials.Count);
        foreach (MeshDetail.Spatial cell in Cube.spatials)
        {
            Near.Equal(new Vector3(0.1f, 0.1f, 0.1f), cell.bounds.size);
            Assert.All(new[] { cell.bounds.min.x, cell.bounds.min.y, cell.bounds.min.z }, m => Assert.Contains(m, new[] { -0.5f, 0.5f }, new Tolerant()));
            Assert.Equal(3, cell.indexes.Count);
        }
        Assert.Equal(Cube.verts.Length, Cube.spatials.Sum(s => s.indexes.Count));
    }

    [Fact]
    public void A_flat_mesh_gets_one_cell_along_its_flat_axis()
    {
        var detail = new MeshDetail(Primitives.GetMesh(PrimitiveType.Quad));

        Assert.All(detail.spatials, s => Assert.Equal(0f, s.bounds.size.z));
        Assert.Equal(detail.verts.Length, detail.spatials.Sum(s => s.indexes.Count));
    }

    [Fact]
    public void A_point_beyond_a_corner_is_measured_to_the_triangle_not_to_an_edge_s_line()
    {
        MeshDetail.ProjectPointOnTriangle(new Vector3(2, 0, -1), Vector3.zero, Vector3.right, Vector3.forward,
            out Vector3 projected, out _, out Vector3 closest, out float distanceSqr);

        Near.Equal(new Vector3(2, 0, -1), projected);
        Near.Equal(Vector3.right, closest);
        Assert.Equal(2f, distanceSqr, 5);
    }

    [Fact]
    public void A_point_over_the_triangle_projects_into_it()
    {
        MeshDetail.ProjectPointOnTriangle(new Vector3(0.25f, 3, 0.25f), Vector3.zero, Vector3.right, Vector3.forward,
            out _, out Vector3 weights, out Vector3 closest, out float distanceSqr);

        Near.Equal(new Vector3(0.25f, 0, 0.25f), closest);
        Near.Equal(new Vector3(0.5f, 0.25f, 0.25f), weights);
        Assert.Equal(9f, distanceSqr, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false, 0.25f)]
    [InlineData(0f, 1.5f, 0f, true, 1f)]
    [InlineData(0.4f, 0f, 0f, false, 0.01f)]
    public void The_distance_to_the_surface_tells_inside_from_outside(float x, float y, float z, bool outside, float distanceSqr)
    {
        Assert.True(Cube.GetDistanceSqr(new Vector3(x, y, z), -1f, out float d, out bool isOutside, out _));

        Assert.Equal(outside, isOutside);
        Assert.Equal(distanceSqr, d, 4);
    }

    [Fact]
    public void The_cell_queries_find_only_what_is_near()
    {
        Vector3 corner = new(0.5f, 0.5f, 0.5f);

        Assert.Single(Cube.GetNearbySpatials(corner, 0.01f, true));
        Assert.Equal(3, Cube.GetNearbyVertIndices(corner, 0.01f).Count);
        Assert.Empty(Cube.GetNearbyVertIndices(corner, 0.01f, _ => true));
        Assert.Equal(3, Cube.GetVertIndices(new Bounds(corner, Vector3.one * 0.2f)).Count);
        Assert.Equal(3, Cube.GetVertIndices(new Bounds(corner + Vector3.right, Vector3.one * 0.2f), Matrix4x4.Translate(Vector3.right)).Count);
        Assert.NotEmpty(Cube.GetNearbyTriIndices(corner, 0.01f));
        Assert.Null(Cube.GetNearestSpatial(new Vector3(5, 5, 5), 1f));
        Assert.NotNull(Cube.GetNearestSpatial(new Vector3(5, 5, 5), -1f));
        Near.Equal(corner, Cube.GetClosestPoint(new Vector3(2, 2, 2)));
    }

    [Fact]
    public void The_texture_coordinate_is_read_at_the_nearest_surface_point()
    {
        var quad = new MeshDetail(Primitives.GetMesh(PrimitiveType.Quad));

        Assert.True(quad.CalculateUVCoordinate(new Vector3(0.5f, 0.5f, -0.1f), out Vector2 uv, 1f));
        Near.Equal(Vector2.one, uv);
        Assert.False(quad.CalculateUVCoordinate(new Vector3(50, 0, 0), out uv, 1f));
        Assert.Equal(Vector2.zero, uv);
    }

    private sealed class Tolerant : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => System.Math.Abs(a - b) < 1e-5f;

        public int GetHashCode(float f) => 0;
    }
}
