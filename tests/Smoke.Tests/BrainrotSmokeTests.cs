using Varsel;
using Velocrant.Content;
using Velocrant.Content.Stages;
using Velocrant.Content.Tables;
using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The Brainrot stage in a real window: a shielded player in the shark pool with every shark chasing, drawn in view;
/// and a keyboard player from the tile to the finish wall, shot at each leg, with the camera never inside a solid.
/// </summary>
public sealed class BrainrotSmokeTests : IDisposable
{
    private const int BrainrotTile = 2;

    private readonly SpeedRunWindow _window = new("VELOCRANT_BRAINROT_SHOTS");
    private readonly LogCapture _log = new();
    private readonly ITestOutputHelper _output;

    public BrainrotSmokeTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        SimulatedInput.Clear();
        _log.Dispose();
        _window.Dispose();
    }

    private static StageTable Table => GameAssets.Current!.Stages.Table("Brainrot");

    [WindowFact]
    public void The_sharks_chasing_a_player_in_the_pool_show_in_the_window_without_an_error()
    {
        _window.Open(1280, 720, "Brainrot sharks", BrainrotTile);
        PlayerView player = _window.Player;
        PoolSharkManager pool = Assert.Single(EngineObject.FindObjectsOfType<PoolSharkManager>());
        // The shield keeps the catch off, so the chase lasts for the shots.
        player.Data.Shied.IsShied = true;
        StageSharkPoolRow row = Table.SharkPools.Single();
        // In the water a quarter of the pool's width beside the stepping stones down its middle.
        Vector3 water = StagePieces.Vector(row.Position) + new Vector3(-row.Size[0] / 4f, 0.05f - row.Size[1] / 2f, 0f);
        player.Data.Controller.UpdatePlayerPosition(water, Vector3.zero);

        foreach (string name in new[] { "brainrot-sharks-chasing.png", "brainrot-sharks-closing.png" })
        {
            SpeedRunWindow.Frames(20);
            Assert.All(pool.fishList, s => Assert.Equal(SharkController.FishState.ChasePlayer, s.currentState));
            Texture2D shot = _window.Capture(name);
            _output.WriteLine("screenshot: " + _window.PathOf(name));
            Pixels.AssertNotBlank(shot, name);
            foreach (SharkController shark in pool.fishList)
            {
                Vector3 at = Camera.main!.WorldToScreenPoint(shark.transform.position);
                Assert.True(at.z > 0 && at.x is > 0 and < 1280 && at.y is > 0 and < 720, $"{shark.name} is out of view at {at}");
            }
        }
        Assert.Empty(_log.Errors);
    }

    /// <summary>A few minutes in a window, so outside ./test.sh (the README gives its command); the same run plays headless in the content tests.</summary>
    [WindowFact]
    [Trait("Category", "Slow")]
    public void A_keyboard_player_plays_from_the_tile_through_every_leg_to_the_finish_wall_with_the_camera_clear_of_every_solid()
    {
        _window.Open(1280, 720, "Brainrot course", BrainrotTile);
        PlayerView player = _window.Player;
        Bounds pit = Find(Table.Obstacles.VanishingTiles.Single().Pit.Name).GetComponent<BoxCollider>()!.bounds;
        float stones = Find("SharkPool").position.z, wall = Find("FinishWall").position.z;
        // A shot past each checkpoint but the finish, one on the vanishing tiles, one over the pool and one at the finish wall.
        var shots = Table.Checkpoints.Where(c => !c.Finish).Skip(1).Select(c => ($"brainrot-leg-{c.Id}.png", (Func<bool>)(() => player.transform.position.z > c.Z + 1f))).ToList();
        shots.Add(("brainrot-tiles.png", () => player.transform.position.z > pit.center.z && player.transform.position.y > pit.max.y));
        shots.Add(("brainrot-pool-crossing.png", () => player.transform.position.z > stones));
        shots.Add(("brainrot-finish-wall.png", () => player.transform.position.z > wall - 2.5f));
        BoxCollider[] solids = [.. Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>()).GetComponentsInChildren<BoxCollider>().Where(c => !c.isTrigger)];
        HashSet<string> taken = [];
        List<string> cameraInside = [];
        var run = new BrainrotKeyboardRun(player, Find, n =>
        {
            SpeedRunWindow.Frames(n);
            // The checkpoints' advertisements are closed as a player closes them.
            if (AdService.Showing is { IsDisplayed: true }) AdOverlay.Current!.transform.Find("FullScreenAd/Close")!.GetComponent<Button>()!.Press();
            Vector3 eye = Camera.main!.transform.position;
            cameraInside.AddRange(solids.Where(s => s.gameObject.activeInHierarchy && s.bounds.Contains(eye)).Select(s => $"{s.name} at {eye}"));
            foreach ((string name, Func<bool> due) in shots.Where(s => !taken.Contains(s.Item1) && s.Item2()))
            {
                taken.Add(name);
                Pixels.AssertNotBlank(_window.Capture(name), name);
                _output.WriteLine("screenshot: " + _window.PathOf(name));
            }
        });

        Assert.True(run.Run(400 * 50, out string where), where);
        Assert.Equal(shots.Select(s => s.Item1).Order(), taken.Order());
        Assert.Empty(cameraInside);
        Assert.Empty(_log.Errors);
    }

    [WindowFact]
    public void A_vanishing_tile_touched_and_left_shows_the_dark_kill_floor_where_it_stood_and_comes_back()
    {
        _window.Open(1280, 720, "Brainrot tiles", BrainrotTile);
        PlayerView player = _window.Player;
        StageVanishingTilesRow path = Table.Obstacles.VanishingTiles.Single();
        StageBoxRow gone = path.Tiles[1], whole = path.Tiles[3];
        TileAutoDespawn tile = Find(gone.Name).GetComponent<TileAutoDespawn>()!;
        player.Data.Controller.UpdatePlayerPosition(StagePieces.Vector(gone.Position) + new Vector3(0, gone.Size[1] / 2f + 0.05f, 0), Vector3.zero);
        SpeedRunWindow.Frames(10);
        Assert.True(tile.isFading);
        // Back on the deck before the path, so the touched tile stands ahead in view as it goes.
        Transform deck = Find("TilesDeckNear");
        player.Data.Controller.UpdatePlayerPosition(deck.position + new Vector3(0, deck.localScale.y / 2f + 0.05f, 0), Vector3.zero);
        for (int i = 0; i < 4 * 60 && tile.gameObject.activeSelf; i++) SpeedRunWindow.Frames(1);
        Assert.False(tile.gameObject.activeSelf, "the tile is still there");

        Texture2D shot = _window.Capture("brainrot-tile-gone.png");
        _output.WriteLine("screenshot: " + _window.PathOf("brainrot-tile-gone.png"));
        // On each tile's left side, clear of the player standing in the middle of the path.
        var side = new Vector3(-gone.Size[0] * 0.35f, 0, 0);
        static bool Dark(Color c) => c.r + c.g + c.b < 0.6f;
        int darkWhereGone = Pixels.CountAround(shot, Camera.main!.WorldToScreenPoint(StagePieces.Vector(gone.Position) + side), 4, Dark);
        int darkOnATile = Pixels.CountAround(shot, Camera.main!.WorldToScreenPoint(StagePieces.Vector(whole.Position) + side), 4, Dark);
        Assert.True(darkWhereGone > 48 && darkOnATile < 16, $"dark pixels where the tile went {darkWhereGone}, on a tile beyond {darkOnATile}");
        for (int i = 0; i < 3 * 60 && !tile.gameObject.activeSelf; i++) SpeedRunWindow.Frames(1);
        Assert.True(tile.gameObject.activeSelf, "the tile came back");
        Assert.Empty(_log.Errors);
    }

    /// <summary>A stage object by name, switched off or not.</summary>
    private static Transform Find(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>()).GetComponentsInChildren<Transform>(true).First(t => t.name == name);
}
