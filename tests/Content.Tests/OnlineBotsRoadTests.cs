namespace Velocrant.Content.Tests;

/// <summary>The SpeedRun stage with its online bots: spawned on the move points, walking, training, and gone with the stage.</summary>
public sealed class OnlineBotsRoadTests : IDisposable
{
    private const int Second = 50;

    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private BotOnlineManager Manager => Assert.Single(EngineObject.FindObjectsOfType<BotOnlineManager>());

    [Fact]
    public void Every_seed_spawns_four_to_nine_bots_at_move_points_under_their_parent_at_whole_speeds()
    {
        _stage.Start();
        BotOnlineManager manager = Manager;
        var counts = new HashSet<int>();
        foreach (int seed in Enumerable.Range(1, 12))
        {
            foreach (BotOnlineControler old in manager.bots) SpawnPools.Despawn(old.transform);
            manager.bots.Clear();
            Random.InitState(seed);
            manager.SpawnBot();

            counts.Add(manager.bots.Count);
            Assert.InRange(manager.bots.Count, 4, 9);
            foreach (BotOnlineControler bot in manager.bots)
            {
                Assert.Same(manager.ParentBot, bot.transform.parent);
                Assert.Equal(51, bot.agent!.avoidancePriority);
                Assert.InRange(bot.agent.speed, 1f, 9f);
                Assert.Equal(MathF.Round(bot.agent.speed), bot.agent.speed);
                Assert.True(bot.agent.isOnNavMesh, $"{bot.transform.position} is on the walkable area");
                Assert.Contains(manager.MovePoint, p => Vector3.Distance(new Vector3(p.position.x, 0, p.position.z), new Vector3(bot.transform.position.x, 0, bot.transform.position.z)) < 0.01f);
            }
        }
        Assert.True(counts.Count > 1, "the count varies with the seed");
        Assert.Equal(8, manager.MovePoint.Count(p => p.name == "Position"));
    }

    [Fact]
    public void Bots_walk_between_the_points_and_train_on_the_stations_they_reach()
    {
        _stage.Start();
        BotOnlineManager manager = Manager;
        var seen = new HashSet<AiState>();
        for (int frame = 0; frame < 90 * Second && !seen.IsSupersetOf([AiState.Move, AiState.TrainSpeed, AiState.TrainStamina]); frame++)
        {
            SpeedRunStage.Frames(1);
            foreach (BotOnlineControler bot in manager.bots) seen.Add(bot.AiState);
        }
        Assert.Superset(new HashSet<AiState> { AiState.Idle, AiState.Move, AiState.TrainSpeed, AiState.TrainStamina }, seen);
        Assert.Contains(AiState.TrainSpeed, seen);
        Assert.Contains(AiState.TrainStamina, seen);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Bots_that_die_with_the_stage_are_skipped_without_an_error_and_a_stage_without_a_template_runs_without_bots()
    {
        _stage.Start();
        PoolBossManager pools = GameManager.Instance!.PoolBossManager!;
        List<BotOnlineControler> spawned = [.. Manager.bots];

        pools.botOnlineControlerPrefab = null;
        Scenes.LoadScene(GameScenes.Game);
        for (int i = 0; i < 300 && (ViewController.Instance == null || _stage.Checkpoints.allCheckpoints.Count == 0); i++) SpeedRunStage.Frames(1);
        SpeedRunStage.Frames(Second);

        Assert.DoesNotContain(_stage.Log, l => l.Contains("Despawn of an object that was not spawned", StringComparison.Ordinal));
        Assert.All(spawned, bot => Assert.True(bot == null, "the bot went with its stage"));
        Assert.Single(_stage.Log, l => l == "Error PoolBossManager: no online bot template");
        Assert.Empty(Manager.bots);
        Assert.False(_stage.Player.Died.IsDead);
    }
}
