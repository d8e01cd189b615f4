using Quorvanta;

namespace Velocrant.Tests.Math;

public sealed class ViewBasedPositionTests : IDisposable
{
    private readonly Camera _camera;

    public ViewBasedPositionTests()
    {
        EngineLoop.Reset();
        _camera = new GameObject("view").AddComponent<Camera>();
        _camera.orthographic = true;
        _camera.orthographicSize = 5f;
        _camera.aspect = 2f;
        _camera.transform.position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => EngineLoop.Reset();

    [Theory]
    [InlineData(ViewBasedPosition.Type.OrthoSized, 0f, 1f, 0f, 1f)]
    [InlineData(ViewBasedPosition.Type.OrthoWidthSized, 1f, 0f, 1f, 0f)]
    public void Ortho_sized_offsets_move_one_world_unit_per_unit(ViewBasedPosition.Type type, float px, float py, float dx, float dy)
    {
        var placement = new ViewBasedPosition { anchor = new Vector3(0.5f, 0.5f, 0f), position = new Vector3(px, py, 0f), type = type };

        Vector3 world = placement.TransformPosition(_camera, 10f);

        AssertNear(new Vector3(dx, dy, 0f), world);
        AssertNear(placement.position, placement.InverseTransformPosition(_camera, 10f, world));
    }

    [Theory]
    [InlineData(ViewBasedPosition.Type.Normalized)]
    [InlineData(ViewBasedPosition.Type.OrthoSized)]
    [InlineData(ViewBasedPosition.Type.OrthoWidthSized)]
    [InlineData(ViewBasedPosition.Type.WorldSpace)]
    public void Placing_and_reading_back_returns_the_offset(ViewBasedPosition.Type type)
    {
        var placement = new ViewBasedPosition { anchor = new Vector3(0.2f, 0.7f, 1f), position = new Vector3(0.3f, -0.4f, 0.5f), type = type };

        Vector3 world = placement.TransformPosition(_camera, 4f);

        AssertNear(placement.position, placement.InverseTransformPosition(_camera, 4f, world));
    }

    [Fact]
    public void Without_a_camera_every_conversion_returns_its_input()
    {
        var placement = new ViewBasedPosition { anchor = new Vector3(0.5f, 0.5f, 1f), position = new Vector3(1f, 2f, 3f) };
        var point = new Vector3(7f, 8f, 9f);

        Assert.Equal(placement.anchor, placement.TransformAnchor(null, 5f));
        Assert.Equal(point, placement.InverseTransformAnchor(null, 5f, point));
        Assert.Equal(placement.position, placement.TransformPosition(null, 5f));
        Assert.Equal(point, placement.InverseTransformPosition(null, 5f, point));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).sqrMagnitude < 1e-8f, $"expected {expected:F5}, got {actual:F5}");
}
