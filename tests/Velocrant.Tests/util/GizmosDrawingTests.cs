using Quorvanta;

namespace Velocrant.Tests.Util;

/// <summary>The gizmo helpers as the lines they leave for the frame.</summary>
public sealed class GizmosDrawingTests : IDisposable
{
    public GizmosDrawingTests()
    {
        EngineLoop.Reset();
        DebugLines.Active.Clear();
        Gizmos.matrix = Matrix4x4.identity;
    }

    public void Dispose()
    {
        DebugLines.Active.Clear();
        Gizmos.matrix = Matrix4x4.identity;
    }

    [Fact]
    public void A_crossed_rect_draws_the_generated_segments_in_order_in_the_plane_z_0()
    {
        Gizmos.matrix = Matrix4x4.TRS(new Vector3(0f, 0f, 5f), Quaternion.identity, Vector3.one);
        GizmosUtils.DrawCrossedRect(new Vector2(0f, 0f), new Vector2(4f, 2f), 1f, 0.5f);

        var expected = DrawingGenerator.GenerateCrossedRectLines(new Vector2(0f, 0f), new Vector2(4f, 2f), 1f, 0.5f)
            .Select(s => (new Vector3(s.start.x, s.start.y, 5f), new Vector3(s.end.x, s.end.y, 5f))).ToList();
        Assert.True(expected.Count > 4);
        Assert.Equal(expected, DebugLines.Active.Select(l => (l.Start, l.End)));
    }

    [Fact]
    public void An_arrow_draws_a_shrinking_circle_per_ring_and_leaves_the_matrix_as_it_was()
    {
        Matrix4x4 before = Matrix4x4.TRS(new Vector3(1f, 0f, 0f), Quaternion.identity, Vector3.one);
        Gizmos.matrix = before;

        GizmosUtils.DrawArrow(Vector3.zero, new Vector3(0f, 4f, 0f), 2f, 0);
        Assert.Empty(DebugLines.Active);

        GizmosUtils.DrawArrow(Vector3.zero, new Vector3(0f, 4f, 0f), 2f, 4);
        Assert.Equal(before, Gizmos.matrix);
        // Flattened across the arrow, every line of ring i lies at height i and within radius 2 (1 - i / 4) of the axis at x = 1.
        var heights = DebugLines.Active.Select(l => MathF.Round(l.Start.y, 3)).Distinct().Order().ToList();
        Assert.Equal([0f, 1f, 2f, 3f], heights);
        foreach (float h in heights)
        {
            float reach = DebugLines.Active.Where(l => MathF.Round(l.Start.y, 3) == h).Max(l => new Vector2(l.Start.x - 1f, l.Start.z).magnitude);
            Assert.Equal(2f * (1f - h / 4f), reach, 3);
        }
    }

    [Fact]
    public void Nested_matrix_scopes_restore_in_reverse_order()
    {
        Matrix4x4 a = Matrix4x4.TRS(Vector3.one, Quaternion.identity, Vector3.one);
        Matrix4x4 b = Matrix4x4.TRS(Vector3.up, Quaternion.identity, new Vector3(2f, 2f, 2f));
        using (var outer = new GizmosUtils.Matrix(a))
        {
            Assert.Equal(Matrix4x4.identity, outer.oldMT);
            using (new GizmosUtils.Matrix(b)) Assert.Equal(b, Gizmos.matrix);
            Assert.Equal(a, Gizmos.matrix);
        }
        Assert.Equal(Matrix4x4.identity, Gizmos.matrix);
    }
}
