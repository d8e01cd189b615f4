namespace Velocrant.Engine.Tests.Rendering;

/// <summary>How the window gathers a camera's opaque draws: what comes back for it to draw, and when a batch is rebuilt.</summary>
public sealed class DrawBatcherTests : EngineTest
{
    private readonly DrawBatcher _batcher = new();
    private readonly Mesh _cube = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;
    private readonly Material _paint = new(Shader.Lit) { name = "paint" };

    [Fact]
    public void Draws_of_one_look_become_one_world_space_mesh_in_first_draw_order_each_colour_kept_and_other_looks_apart()
    {
        var pattern = new Texture2D(2, 2);
        var big = new Mesh { name = "big", vertices = new Vector3[3000], triangles = [0, 1, 2] };
        List<(DrawItem Item, DrawLook Look)> drawn = Pass(
            (Item(_cube, new Vector3(10f, 0f, 0f)), Look(Color.red)),
            (Item(_cube, Vector3.zero), new DrawLook(pattern, new Vector4(1f, 1f, 0f, 0f), Color.white)),
            (Item(big, Vector3.zero), Look(Color.red)),
            (Item(_cube, new Vector3(20f, 0f, 0f)), Look(Color.blue)),
            (Item(_cube, Vector3.zero, queue: Shader.GeometryQueue + 1), Look(Color.red)));

        Assert.Equal(["Batch", _cube.name, "big", _cube.name], drawn.Select(d => d.Item.Mesh.name));
        Mesh batch = drawn[0].Item.Mesh;
        Assert.Equal(2 * _cube.vertexCount, batch.vertexCount);
        Assert.Equal(_cube.vertices[0] + new Vector3(20f, 0f, 0f), batch.vertices[_cube.vertexCount]);
        Assert.Equal([Color.red, Color.blue], new[] { batch.colors[0], batch.colors[_cube.vertexCount] });
        Assert.Equal(Color.white, drawn[0].Look.Color);
        Assert.Equal(Matrix4x4.identity, drawn[0].Item.Matrix);
        Assert.Same(pattern, drawn[1].Look.Texture);
    }

    [Fact]
    public void A_batch_is_kept_as_uploaded_while_its_members_stand_still_and_rebuilt_when_one_moves_changes_or_goes()
    {
        var own = new Mesh { name = "own", vertices = _cube.vertices, triangles = _cube.triangles };
        (DrawItem, DrawLook) still = (Item(_cube, Vector3.zero), Look(Color.red));
        Mesh batch = Frame(still, (Item(own, Vector3.right), Look(Color.red)));
        int built = batch.Version;

        Assert.Same(batch, Frame(still, (Item(own, Vector3.right), Look(Color.red))));
        Assert.Equal(built, batch.Version);

        Assert.Same(batch, Frame(still, (Item(own, Vector3.up), Look(Color.red))));
        Assert.Equal(_cube.vertices[0] + Vector3.up, batch.vertices[_cube.vertexCount]);

        own.vertices = Array.ConvertAll(own.vertices, v => v * 2f);
        int moved = batch.Version;
        Frame(still, (Item(own, Vector3.up), Look(Color.red)));
        Assert.NotEqual(moved, batch.Version);
        Assert.Equal(_cube.vertices[0] * 2f + Vector3.up, batch.vertices[_cube.vertexCount]);

        Frame(still, (Item(own, Vector3.up), Look(Color.green)), (Item(_cube, Vector3.down), Look(Color.red)));
        Assert.Equal(Color.green, batch.colors[_cube.vertexCount]);
        Assert.Equal(3 * _cube.vertexCount, batch.vertexCount);
    }

    private Mesh Frame(params (DrawItem, DrawLook)[] draws)
    {
        _batcher.BeginFrame();
        return Pass(draws)[0].Item.Mesh;
    }

    private List<(DrawItem Item, DrawLook Look)> Pass(params (DrawItem Item, DrawLook Look)[] draws)
    {
        _batcher.BeginPass();
        foreach ((DrawItem item, DrawLook look) in draws) _batcher.Add(item, look);
        return _batcher.Flush();
    }

    private DrawItem Item(Mesh mesh, Vector3 position, int queue = Shader.GeometryQueue) =>
        new() { Mesh = mesh, Material = _paint, Shader = _paint.shader, Matrix = Matrix4x4.Translate(position), Queue = queue };

    private static DrawLook Look(Color color) => new(null, new Vector4(1f, 1f, 0f, 0f), color);
}
