namespace Velocrant.Tests.Gameplay.Stages;

public sealed class GlassBridgeTests : GameplayTest
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Aside = new(0, 100, 0);

    private readonly GameObject _foot;
    private readonly Material _shared = new(Shader.Glass);

    public GlassBridgeTests()
    {
        var root = new GameObject("Player");
        root.AddComponent<PlayerView>();
        _foot = new GameObject("Foot") { tag = "Player" };
        _foot.transform.SetParent(root.transform, false);
        _foot.transform.position = Aside;
        _foot.AddComponent<SphereCollider>().radius = 0.2f;
        _foot.AddComponent<Rigidbody>().isKinematic = true;
    }

    private static void Trigger(GameObject o, Vector3 position)
    {
        o.transform.position = position;
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = Vector3.one;
    }

    private GlassTile Tile(Vector3 position, bool withRenderer = true)
    {
        var o = new GameObject("Glass");
        Trigger(o, position);
        GlassTile tile = o.AddComponent<GlassTile>();
        if (withRenderer)
        {
            tile.renderer = o.AddComponent<MeshRenderer>();
            tile.renderer.sharedMaterial = _shared;
        }
        return tile;
    }

    private void Touch(Vector3 position)
    {
        _foot.transform.position = position;
        EngineLoop.RunFrames(2, Frame);
        _foot.transform.position = Aside;
        EngineLoop.RunFrames(1, Frame);
    }

    private static float Opacity(GlassTile tile) => tile.tileMaterial!.GetFloat("_WaterOpacity");

    private static void Seconds(float seconds) => EngineLoop.RunFrames((int)MathF.Round(seconds * 60f), Frame);

    [Fact]
    public void A_stepped_on_tile_fades_on_its_own_material_vanishes_at_three_seconds_and_is_back_a_second_later()
    {
        GlassTile tile = Tile(Vector3.zero);
        EngineLoop.RunFrames(1, Frame);

        Touch(Vector3.zero);
        Seconds(1.45f);
        Assert.InRange(Opacity(tile), 0.45f, 0.55f);
        Touch(Vector3.zero);
        Assert.InRange(Opacity(tile), 0.4f, 0.5f);
        Assert.Equal(1f, _shared.GetFloat("_WaterOpacity"));

        Seconds(1.5f);
        Assert.False(tile.gameObject.activeSelf);
        Seconds(1f);
        Assert.True(tile.gameObject.activeSelf);
        Assert.False(tile.isFading);
        Assert.Equal(1f, Opacity(tile));
    }

    [Fact]
    public void A_tile_without_a_renderer_fades_nothing_but_still_vanishes_and_comes_back()
    {
        GlassTile tile = Tile(Vector3.zero, withRenderer: false);
        EngineLoop.RunFrames(1, Frame);

        Touch(Vector3.zero);
        Seconds(3.05f);
        Assert.False(tile.gameObject.activeSelf);
        Seconds(1f);
        Assert.True(tile.gameObject.activeSelf);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_reset_trigger_and_entering_the_zone_make_every_tile_solid_at_once()
    {
        var zoneObject = new GameObject("GlassStage");
        zoneObject.SetActive(false);
        Trigger(zoneObject, new Vector3(0, 0, 20));
        GlassJumpStageController zone = zoneObject.AddComponent<GlassJumpStageController>();
        GlassTile[] tiles = [Tile(new Vector3(-5, 0, 0)), Tile(new Vector3(5, 0, 0))];
        zone.glassTiles = tiles;
        var resetObject = new GameObject("Below");
        Trigger(resetObject, new Vector3(0, -20, 0));
        zone.obstacleKillGlass = resetObject.AddComponent<ObstacleKillGlass>();
        zoneObject.SetActive(true);
        EngineLoop.RunFrames(1, Frame);
        Assert.Same(zone, zone.obstacleKillGlass.glassJumpController);

        foreach (Vector3 entry in new[] { new Vector3(0, -20, 0), new Vector3(0, 0, 20) })
        {
            Touch(tiles[0].transform.position);
            Seconds(1.5f);
            Touch(tiles[1].transform.position);
            Seconds(1.6f);
            Assert.False(tiles[0].gameObject.activeSelf);
            Assert.True(tiles[1].isFading);

            Touch(entry);

            Assert.True(tiles[0].gameObject.activeSelf);
            Assert.Equal(1f, Opacity(tiles[0]));
            Assert.All(tiles, t => Assert.False(t.isFading));
            Seconds(3f);
        }
    }

    [Fact]
    public void A_plain_tile_touched_twice_vanishes_on_the_first_countdown_and_returns_two_seconds_later()
    {
        var o = new GameObject("Tile");
        Trigger(o, Vector3.zero);
        TileAutoDespawn tile = o.AddComponent<TileAutoDespawn>();

        Touch(Vector3.zero);
        Seconds(0.95f);
        Touch(Vector3.zero);
        Seconds(1.85f);
        Assert.True(o.activeSelf);
        Seconds(0.2f);
        Assert.False(o.activeSelf);
        Seconds(1.8f);
        Assert.False(o.activeSelf);
        Seconds(0.2f);
        Assert.True(o.activeSelf);
        Assert.False(tile.isFading);
        Seconds(3f);
        Assert.True(o.activeSelf);
    }
}
