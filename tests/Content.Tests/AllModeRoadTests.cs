using Brenmark;
using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>The ALLMode stage from its tile, ridden on the pogo-stick with the keyboard.</summary>
public sealed class AllModeRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public AllModeRoadTests()
    {
        _stage.Start(ModeType.ALLMode);
        PopupManager popups = _stage.Locator.popupManager!;
        if (popups.tutorialPanel!.IsVisible()) popups.tutorialPanel.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);
    }

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void The_tile_plays_the_stage_on_the_pogo_stick_among_hazards_that_neither_climb_nor_push()
    {
        Assert.Equal("AllModeStage(Clone)", _stage.Locator.transform.root.name);
        GameObject player = _stage.View.gameObject;
        Assert.NotNull(player.GetComponent<PlayerPogoJumpView>());
        Assert.NotNull(player.GetComponent<PlayerPogoMoveView>());
        Assert.NotNull(player.GetComponent<PlayerPogoVehicleView>());
        Assert.NotNull(player.GetComponent<PlayerWonView>());
        Assert.Null(player.GetComponent<PlayerMoveView>());
        Assert.Null(player.GetComponent<PlayerJumpView>());
        Assert.Null(player.GetComponent<PlayerVehicleView>());

        GameObject stage = _stage.Locator.transform.root.gameObject;
        Assert.DoesNotContain(stage.GetComponentsInChildren<Collider>(true), c => c.CompareTag("Ladder"));
        Assert.Empty(stage.GetComponentsInChildren<FanShark>(true));
        Assert.Empty(stage.GetComponentsInChildren<BonecaObstacle>(true));
        Assert.Empty(stage.GetComponentsInChildren<RopeObstacle>(true));
        Assert.NotEmpty(stage.GetComponentsInChildren<SawBladeControler>(true));
        Assert.NotEmpty(stage.GetComponentsInChildren<FloorElectricController>(true));
        Assert.NotEmpty(stage.GetComponentsInChildren<RedlightGreenLightController>(true));
        Assert.NotEmpty(stage.GetComponentsInChildren<GlassJumpStageController>(true));
        Assert.Equal([0, 1, 2, 3, 4, 5], _stage.Checkpoints.allCheckpoints.Select(c => c.CheckpointId));
    }

    [Fact]
    public void A_rider_hopping_forward_at_every_landing_moves_on_and_never_leaves_the_course()
    {
        StageBoxRow wall = GameAssets.Current!.Stages.Table("AllMode").Walls.Single(w => w.Name == "WallLeft");
        float wallTop = wall.Position[1] + wall.Size[1] / 2f, inner = -wall.Position[0] - wall.Size[0] / 2f;
        Vector3 start = _stage.View.transform.position;
        (float top, float farthest, float widest) = HopForward(900);
        Assert.InRange(widest, 0f, inner);
        Assert.True(top < wallTop / 2f, $"a hop rose to {top}, half the walls' {wallTop}");
        Assert.True(farthest > start.z + 8f, $"the rider got from {start.z} to {farthest} only");
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>A rider hopping at a barrier away from its gap neither lands on it nor gets past it.</summary>
    [Theory]
    [InlineData("ClapBarrierRight", 25f)]
    [InlineData("HopBarrierRight", 60f)]
    public void A_barrier_stops_a_rider_hopping_at_it_away_from_its_gap(string barrier, float fromZ)
    {
        StageSolidRow row = GameAssets.Current!.Stages.Table("AllMode").Solids.Single(s => s.Name == barrier);
        float top = row.Position[1] + row.Size[1] / 2f, face = row.Position[2] - row.Size[2] / 2f;
        _stage.Controller.UpdatePlayerPosition(new Vector3(row.Position[0], 0.05f, fromZ), Vector3.zero);
        SpeedRunStage.Frames(2);
        (float highest, float farthest, _) = HopForward(600);
        Assert.True(farthest < face, $"the rider got to z {farthest}, past the barrier's face at {face}");
        Assert.True(highest < top, $"the rider rose to {highest}, onto the barrier's top at {top}");
        Assert.False(_stage.Player.Died.IsDead, $"died at {_stage.View.transform.position}");
    }

    /// <summary>
    /// The pogo moves only in a hop or the slide after it, so the red light watches the hop: a rider who keeps the stick
    /// pushed without hopping stays put and lives, and one who hops on red is shot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_red_a_rider_steering_without_hopping_stays_put_and_lives_and_one_hopping_is_shot(bool hop)
    {
        RedlightGreenLightController game = _stage.Find("Doll").GetComponent<RedlightGreenLightController>()!;
        _stage.Controller.UpdatePlayerPosition(new Vector3(0f, 0.05f, 104f), Vector3.zero);
        for (int frame = 0; frame < 400 && !(game.isStart && game.currentColor == LightColorState.Red); frame++) SpeedRunStage.Frames(1);
        Assert.True(game.isStart && game.currentColor == LightColorState.Red, "the field's light turned red");
        Vector3 before = _stage.View.transform.position;
        SimulatedInput.Press(KeyCode.W);
        bool shot = false;
        float strayed = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            SimulatedInput.SetKey(KeyCode.Space, hop && frame == 0);
            SpeedRunStage.Frames(1);
            shot |= _stage.Player.Died.IsDead;
            Vector3 at = _stage.View.transform.position;
            if (!shot) strayed = Mathf.Max(strayed, Vector2.Distance(new Vector2(at.x, at.z), new Vector2(before.x, before.z)));
        }
        Assert.Equal(hop, shot);
        if (!hop) Assert.True(strayed < 0.01f, $"the steered rider slid {strayed} on red");
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Bots_run_the_lanes_only_and_never_train()
    {
        BotOnlineManager manager = Assert.Single(EngineObject.FindObjectsOfType<BotOnlineManager>());
        Assert.Equal(GameAssets.Current!.Stages.Table("AllMode").Bots!.Lanes.Count, manager.MovePoint.Count);
        Assert.All(manager.MovePoint, p => Assert.StartsWith("Lane", p.name, StringComparison.Ordinal));
        Assert.InRange(manager.bots.Count, 4, 9);
        var seen = new HashSet<AiState>();
        for (int frame = 0; frame < 20 * 50; frame++)
        {
            SpeedRunStage.Frames(1);
            foreach (BotOnlineControler bot in manager.bots) seen.Add(bot.AiState);
        }
        Assert.Contains(AiState.Move, seen);
        Assert.DoesNotContain(AiState.TrainSpeed, seen);
        Assert.DoesNotContain(AiState.TrainStamina, seen);
        Assert.All(manager.bots, b => Assert.True(b.agent!.isOnNavMesh, $"{b.transform.position} is on the walkable area"));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// W held and Space tapped in each landing's slide window, so every hop goes at once, steered, for
    /// <paramref name="frames"/> frames or until the rider dies: the highest and farthest it got, and its widest x.
    /// </summary>
    private (float Highest, float Farthest, float Widest) HopForward(int frames)
    {
        Vector3 start = _stage.View.transform.position;
        float highest = start.y, farthest = start.z, widest = Mathf.Abs(start.x);
        bool space = false;
        SimulatedInput.Press(KeyCode.W);
        for (int frame = 0; frame < frames && !_stage.Player.Died.IsDead; frame++)
        {
            space = !space && (_stage.Player.Slide.IsSliding || frame == 0);
            SimulatedInput.SetKey(KeyCode.Space, space);
            SpeedRunStage.Frames(1);
            Vector3 at = _stage.View.transform.position;
            highest = Mathf.Max(highest, at.y);
            farthest = Mathf.Max(farthest, at.z);
            widest = Mathf.Max(widest, Mathf.Abs(at.x));
        }
        SimulatedInput.Clear();
        return (highest, farthest, widest);
    }
}
