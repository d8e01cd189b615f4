using Velocrant.Content.Stages;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>
/// The Brainrot stage played from its tile by a new player on the keyboard who waits where a careful player waits:
/// for the clapping blocks to part, for the bird to pass and for the figure to hop up.
/// </summary>
public sealed class BrainrotRoadTests : IDisposable
{
    private const int Reward = 300000;

    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void The_pick_brainrot_script_clicks_the_third_tile_and_opens_the_stage()
    {
        _stage.AttachScript(File.ReadAllText(RepositoryFolder.Combine("pick-brainrot.txt")));
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(240);

        Assert.Equal(GameScenes.Game, Scenes.activeScene.buildIndex);
        Assert.Equal(_Velocrant.Scripts.ModeType.Brainrot, GameManager.Instance!.ModeType);
        Assert.Equal("BrainrotStage(Clone)", _stage.Locator.transform.root.name);
        Assert.Contains("minigame_title=Brainrot", _stage.LoggedEvents("enter_minigame")[0]);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void From_a_fresh_folder_the_tile_opens_a_stage_where_the_doll_knocks_back_a_saw_kills_a_shark_catches_and_the_wall_pays()
    {
        _stage.AttachScript(File.ReadAllText(RepositoryFolder.Combine("pick-brainrot.txt")));
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(240);
        Assert.Equal("BrainrotStage(Clone)", _stage.Locator.transform.root.name);
        PlayerMoveView move = _stage.View.GetComponent<PlayerMoveView>()!;

        _stage.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, BrainrotSpots.RampFoot("DollRamp") - 1f), Vector3.zero);
        Assert.True(Until(move.IsKnockedBack, 15 * 50), "the doll rolled past a player at the ramp's foot");
        Assert.False(_stage.Player.Died.IsDead, "the doll knocks back, it does not kill");
        Assert.True(Until(() => !move.IsKnockedBack(), 2 * 50));

        StageSawRow saw = Table.Obstacles.Saws.Single(s => s.Name == "SawFar");
        Transform blade = _stage.Find(saw.Name).Find("Blade")!;
        Assert.True(Until(() => blade.localPosition.y > saw.High - 0.1f, 10 * 50));
        _stage.Controller.UpdatePlayerPosition(BrainrotSpots.OnTheGround(saw.Position), Vector3.zero);
        Assert.True(Until(() => _stage.Player.Died.IsDead, 8 * 50), $"the saw missed a player at {_stage.View.transform.position}");
        Assert.True(Until(() => !_stage.Player.Died.IsDead, 3 * 50), "never revived after the saw");

        _stage.Controller.UpdatePlayerPosition(BrainrotSpots.PoolWater(), Vector3.zero);
        Assert.True(Until(() => _stage.Player.Died.IsDead, 5 * 50), "no shark caught the player in the pool");
        Assert.True(Until(() => !_stage.Player.Died.IsDead, 3 * 50), "never revived after the shark");

        int coins = _stage.Profile._coins;
        _stage.MoveTo("FinishWall");
        Until(() => _stage.Profile._coins - coins >= Reward, 6 * 50);
        Assert.InRange(_stage.Profile._coins - coins, Reward, Reward + Table.Checkpoints.Single(c => c.Finish).Reward);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="frames"/>; whether it came.</summary>
    private static bool Until(Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++) SpeedRunStage.Frames(1);
        return done();
    }

    [Fact]
    public void A_new_player_runs_the_course_to_the_finish_wall_which_pays_on_every_entry()
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        Assert.Equal("BrainrotStage(Clone)", _stage.Locator.transform.root.name);
        Assert.Equal((8, 9, 10), (LayerMask.NameToLayer("Ground"), LayerMask.NameToLayer("Player"), LayerMask.NameToLayer("Bot")));
        Assert.Equal(LayerMask.NameToLayer("Player"), _stage.View.gameObject.layer);
        Assert.True(_stage.Player.Jump.IsGround(), "the jump finds the ground layer under the player");
        PopupManager popups = _stage.Locator.popupManager!;
        if (popups.tutorialPanel!.IsVisible()) popups.tutorialPanel.btnOK!.onClick.Invoke();

        int finishReward = Table.Checkpoints.Single(c => c.Finish).Reward;
        Assert.Equal(Reward + finishReward, RunToTheFinish());

        _stage.MoveTo("FinishWall");
        int again = CoinsPaidOver(300).Sum();
        Assert.True(again == Reward || again == Reward + finishReward, $"the second entry paid {again}");
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    private static GameAssets Assets => GameAssets.Current!;

    private static StageTable Table => BrainrotSpots.Table;

    [Fact]
    public void The_fan_past_the_belts_blows_a_player_standing_in_its_zone_toward_the_right_wall_and_its_gusts_knock_back()
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        FanShark fan = Assert.Single(EngineObject.FindObjectsOfType<FanShark>());
        StageFanRow row = Table.Obstacles.Fans.Single();
        Vector3 inside = StagePieces.Vector(row.Position) + new Vector3(-3f, -1.4f, 0f);
        _stage.Controller.UpdatePlayerPosition(inside, Vector3.zero);
        SpeedRunStage.Frames(3);
        Assert.True(fan.IsPlayerInWind());
        Assert.Contains("Player entered wind zone", _stage.Log);

        SpeedRunStage.Frames(300);

        Vector3 at = _stage.View.transform.position;
        Assert.True(at.x > inside.x + 3f, $"blown from {inside} to {at}");
        Assert.Equal(inside.z, at.z, 1);
        Assert.Contains(_stage.Log, l => l.StartsWith("Knockback triggered! Wind Strength: ", StringComparison.Ordinal));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Moving traps with how far off the trap counts as clear of the spot a player stands on in its way (its row's
    /// spot, a unit up; the bird's is the middle of its flight): the far saw stands for both, as they are built alike.
    /// </summary>
    public static TheoryData<string, string, float> MovingTraps => new()
    {
        { "Clapper", "BlockLeft", 1.7f },
        { "BirdFlight", "Bird", 6f },
        { "HopperRight", "HopperRight", 1.5f },
        { "SawFar", "Blade", 2.4f },
    };

    [Theory]
    [MemberData(nameof(MovingTraps))]
    public void A_moving_trap_kills_a_player_standing_still_in_its_way(string host, string trap, float clear)
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        Transform moving = trap == host ? _stage.Find(trap) : _stage.Find(host).Find(trap)!;
        Vector3 feet = SpotInTheWayOf(host), spot = feet + Vector3.up;
        for (int frame = 0; frame < 10 * 50 && Vector3.Distance(moving.position, spot) <= clear; frame++) SpeedRunStage.Frames(1);
        Assert.True(Vector3.Distance(moving.position, spot) > clear, $"{trap} never cleared {spot}");

        _stage.Controller.UpdatePlayerPosition(feet, Vector3.zero);
        for (int frame = 0; frame < 8 * 50 && !_stage.Player.Died.IsDead; frame++) SpeedRunStage.Frames(1);

        Assert.True(_stage.Player.Died.IsDead, $"{trap} passed a player standing at {feet} and left it alive at {_stage.View.transform.position}");
    }

    private static Vector3 SpotInTheWayOf(string host)
    {
        StageObstacleTable rows = Table.Obstacles;
        if (rows.Birds.SingleOrDefault(b => b.Name == host) is { } bird) return BrainrotSpots.OnTheGround(StagePieces.Vector(bird.Start) / 2f + StagePieces.Vector(bird.End) / 2f);
        float[] at = rows.Clappers.Where(r => r.Name == host).Select(r => r.Position)
            .Concat(rows.Hoppers.Where(r => r.Name == host).Select(r => r.Position))
            .Concat(rows.Saws.Where(r => r.Name == host).Select(r => r.Position)).Single();
        return BrainrotSpots.OnTheGround(at);
    }

    /// <summary>A keyboard player holding to one side of the lane, each side, from a few steps short of each walled section.</summary>
    public static TheoryData<string, float> WalledSections => new()
    {
        { "DollWallLeft", -4f }, { "DollWallLeft", 4f }, { "SawWallLeft", -4f }, { "SawWallLeft", 4f }, { "BallWallLeft", -4f }, { "BallWallLeft", 4f },
    };

    [Theory]
    [MemberData(nameof(WalledSections))]
    public void A_player_keeping_to_one_side_is_stopped_by_the_walls_beside_each_ramp_and_the_saws_lane(string wall, float side)
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        StageSolidRow row = Table.Solids.Single(s => s.Name == wall);
        float near = row.Position[2] - row.Size[2] / 2f;
        _stage.Controller.UpdatePlayerPosition(new Vector3(side, 0.05f, near - 3f), Vector3.zero);
        SpeedRunStage.Frames(5);

        for (int frame = 0; frame < 20 * 50 && !_stage.Player.Died.IsDead; frame++)
        {
            Steer(true, _stage.View.transform.position, side);
            SpeedRunStage.Frames(1);
        }
        SimulatedInput.Clear();

        Assert.True(_stage.View.transform.position.z < near, $"walked round {wall} at x {side} to {_stage.View.transform.position}");
    }

    [Fact]
    public void A_vanishing_tile_goes_under_a_player_after_its_fade_dropping_it_onto_the_kill_floor_and_comes_back_two_seconds_later()
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        StageVanishingTilesRow path = Table.Obstacles.VanishingTiles.Single();
        StageBoxRow row = path.Tiles[path.Tiles.Count / 2];
        TileAutoDespawn tile = _stage.Find(row.Name).GetComponent<TileAutoDespawn>()!;
        _stage.Controller.UpdatePlayerPosition(StagePieces.Vector(row.Position) + new Vector3(0, row.Size[1] / 2f + 0.05f, 0), Vector3.zero);
        SpeedRunStage.Frames(5);
        Assert.True(tile.isFading);

        Assert.True(Until(() => !tile.gameObject.activeSelf, (int)(path.FadeDuration * 50) + 10), "the tile stayed under the player");
        // A step aside: the controller finds nothing below on its next move.
        SimulatedInput.SetKey(KeyCode.A, true);
        Assert.True(Until(() => _stage.Player.Died.IsDead, 2 * 50), $"the player fell onto the kill floor and lived, at {_stage.View.transform.position}");
        SimulatedInput.Clear();
        Assert.True(Until(() => tile.gameObject.activeSelf, 2 * 50 + 10), "the tile never came back");
        Assert.False(tile.isFading);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Online_bots_train_on_a_station_within_two_minutes_and_leave_the_players_stamina_and_coins_alone()
    {
        Random.InitState(1);
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        BotOnlineManager manager = Assert.Single(EngineObject.FindObjectsOfType<BotOnlineManager>());
        Assert.InRange(manager.bots.Count, 4, 9);
        PlayerStamina stamina = _stage.Player.Stamina;
        var before = (stamina.CurrentStamina, stamina.AmountStaminaDecrease, _stage.Profile._coins);

        // The whole two minutes, so the trainings that end in them are watched too.
        bool trained = false;
        for (int frame = 0; frame < 120 * 50; frame++)
        {
            SpeedRunStage.Frames(1);
            trained |= manager.bots.Any(b => b.AiState is AiState.TrainSpeed or AiState.TrainStamina);
            Assert.Equal(before, (stamina.CurrentStamina, stamina.AmountStaminaDecrease, _stage.Profile._coins));
        }

        Assert.True(trained, "no bot trained in two minutes: " + string.Join(", ", manager.bots.Select(b => $"{b.AiState} at {b.transform.position}")));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>Runs to the finish wall and gives the coins paid from there on, as the coin flies land.</summary>
    private int RunToTheFinish()
    {
        var run = new BrainrotKeyboardRun(_stage.View, _stage.Find, SpeedRunStage.Frames);
        Assert.True(run.Run(400 * 50, out string where), where);
        return CoinsPaidOver(300).Sum();
    }

    private List<int> CoinsPaidOver(int frames)
    {
        List<int> paid = [];
        int coins = _stage.Profile._coins;
        for (int i = 0; i < frames; i++)
        {
            SpeedRunStage.Frames(1);
            if (_stage.Profile._coins != coins) paid.Add(_stage.Profile._coins - coins);
            coins = _stage.Profile._coins;
        }
        return paid;
    }

    private static void Steer(bool go, Vector3 at, float laneX)
    {
        SimulatedInput.SetKey(KeyCode.W, go);
        SimulatedInput.SetKey(KeyCode.D, go && at.x < laneX - 0.15f);
        SimulatedInput.SetKey(KeyCode.A, go && at.x > laneX + 0.15f);
    }
}
