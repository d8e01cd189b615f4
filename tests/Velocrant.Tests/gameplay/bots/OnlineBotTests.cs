namespace Velocrant.Tests.Gameplay.Bots;

public sealed class OnlineBotTests : GameplayTest
{
    private readonly BotArena _arena;

    public OnlineBotTests() => _arena = new BotArena();

    private static int Seconds(float seconds) => (int)MathF.Round(seconds * 60f);

    [Fact]
    public void A_bot_idles_a_second_walks_to_a_move_point_and_idles_on_arrival()
    {
        Transform point = _arena.Point("Point", new Vector3(0, 0, 8));
        BotOnlineControler bot = _arena.OnlineBot(Vector3.zero);
        bot.Init([point]);
        Assert.InRange(bot.agent!.speed, 1f, 9f);
        Assert.Equal(MathF.Round(bot.agent.speed), bot.agent.speed);

        EngineLoop.RunFrames(Seconds(1f) - 2, BotArena.Frame);
        Assert.Equal(AiState.Idle, bot.AiState);
        BotArena.FramesUntil(() => bot.AiState == AiState.Move, 3);
        Assert.Same(point, bot.targetPoint);
        Assert.True(bot.agent.hasPath);
        Assert.True(Animator(bot).GetBool("IsMove"));

        BotArena.FramesUntil(() => bot.AiState == AiState.Idle, Seconds(10f));
        Assert.True(Vector3.Distance(bot.transform.position, point.position) <= bot.agent.stoppingDistance + 0.01f);
        Assert.False(Animator(bot).GetBool("IsMove"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_bot_touching_a_treadmill_runs_on_its_spot_then_walks_on(int seed)
    {
        Random.InitState(seed);
        Treadmill treadmill = _arena.Station<Treadmill>(new Vector3(0, 0, 6));
        BotOnlineControler bot = _arena.OnlineBot(Vector3.zero);
        bot.Init([treadmill.Position!]);

        BotArena.FramesUntil(() => bot.AiState == AiState.TrainSpeed, Seconds(8f));
        Assert.Equal(treadmill.Position!.position, bot.transform.position);
        Assert.Equal(270f, bot.transform.eulerAngles.y, 3);
        Assert.False(bot.agent!.enabled);
        Assert.True(Animator(bot).GetBool("IsMove"));

        int trained = BotArena.FramesUntil(() => bot.AiState != AiState.TrainSpeed, Seconds(21f));
        Assert.InRange(trained, Seconds(10f) - 1, Seconds(20f));
        Assert.Equal(AiState.Move, bot.AiState);
        Assert.True(bot.agent.enabled);
        Assert.NotEqual(treadmill.Position.position, bot.transform.position);
    }

    [Fact]
    public void A_bot_lifts_on_a_bar_for_the_same_drawn_length_on_every_visit_then_idles()
    {
        SingleBar bar = _arena.Station<SingleBar>(new Vector3(6, 0, 0));
        BotOnlineControler bot = _arena.OnlineBot(Vector3.zero);
        bot.Init([bar.Position!]);

        var lengths = new List<int>();
        for (int visit = 0; visit < 3; visit++)
        {
            BotArena.FramesUntil(() => bot.AiState == AiState.TrainStamina, Seconds(8f));
            Assert.Equal(bar.Position!.position, bot.transform.position);
            Assert.Equal(90f, bot.transform.eulerAngles.y, 3);
            Assert.False(bot.agent!.enabled);
            // Told again while lifting, as a bar would be by a second touch: the lift goes on, not afresh.
            if (visit == 1)
            {
                EngineLoop.RunFrames(60, BotArena.Frame);
                bot.Train(AiState.TrainStamina);
                lengths.Add(60 + BotArena.FramesUntil(() => bot.AiState != AiState.TrainStamina, Seconds(21f)));
            }
            else
            {
                lengths.Add(BotArena.FramesUntil(() => bot.AiState != AiState.TrainStamina, Seconds(21f)));
            }
            Assert.Equal(AiState.Idle, bot.AiState);
            Assert.True(Animator(bot).GetCurrentStateInfo(0).IsName("Stand"));
            // Off the bar, so the next walk to it touches it again.
            bot.agent.Warp(Vector3.zero);
            EngineLoop.RunFrames(3, BotArena.Frame);
        }
        Assert.InRange(lengths[0], Seconds(10f) - 1, Seconds(20f));
        Assert.All(lengths, l => Assert.InRange(l, lengths[0] - 1, lengths[0] + 1));
    }

    [Fact]
    public void Train_ignores_idle_and_move_and_a_treadmill_takes_a_bot_off_the_bar_at_once()
    {
        BotOnlineControler bot = _arena.OnlineBot(Vector3.zero);
        bot.Init([_arena.Point("Far", new Vector3(0, 0, 15))]);
        bot.Train(AiState.Move);
        bot.Train(AiState.Attack);
        EngineLoop.RunFrames(1, BotArena.Frame);
        Assert.Equal(AiState.Idle, bot.AiState);

        bot.Train(AiState.TrainStamina);
        EngineLoop.RunFrames(60, BotArena.Frame);
        bot.Train(AiState.Idle);
        EngineLoop.RunFrames(1, BotArena.Frame);
        Assert.Equal(AiState.TrainStamina, bot.AiState);

        bot.Train(AiState.TrainSpeed);
        EngineLoop.RunFrames(1, BotArena.Frame);
        Assert.Equal(AiState.TrainSpeed, bot.AiState);
        Assert.True(Animator(bot).GetBool("IsMove"));
    }

    [Fact]
    public void A_bot_off_the_walkable_area_alternates_idle_and_move_without_a_destination()
    {
        BotOnlineControler bot = _arena.OnlineBot(new Vector3(0, 5, 0));
        bot.Init([_arena.Point("Point", new Vector3(0, 0, 8))]);
        Assert.False(bot.agent!.isOnNavMesh);
        var states = new List<AiState>();
        for (int frame = 0; frame < Seconds(3.1f); frame++)
        {
            EngineLoop.RunFrames(1, BotArena.Frame);
            if (states.Count == 0 || states[^1] != bot.AiState) states.Add(bot.AiState);
        }
        Assert.Equal([AiState.Idle, AiState.Move, AiState.Idle, AiState.Move, AiState.Idle, AiState.Move, AiState.Idle], states);
        Assert.False(bot.agent.hasPath);
        Assert.Equal(new Vector3(0, 5, 0), bot.transform.position);
    }

    [Fact]
    public void One_move_point_sends_every_bot_to_it_again_and_again()
    {
        Transform point = _arena.Point("Only", new Vector3(5, 0, 5));
        BotOnlineControler[] bots = [_arena.OnlineBot(Vector3.zero), _arena.OnlineBot(new Vector3(-5, 0, 0))];
        foreach (BotOnlineControler bot in bots) bot.Init([point]);
        for (int frame = 0; frame < Seconds(12f); frame++)
        {
            EngineLoop.RunFrames(1, BotArena.Frame);
            Assert.All(bots, b => Assert.True(b.targetPoint == null || b.targetPoint == point));
        }
        Assert.All(bots, b => Assert.True(Vector3.Distance(b.transform.position, point.position) < 0.5f));
    }

    [Fact]
    public void The_manager_spawns_from_the_pool_and_on_its_destruction_skips_bots_already_destroyed()
    {
        GameManager manager = NewGameManager(_Velocrant.Scripts.ModeType.SpeedRun);
        PoolBossManager pools = StageFixture.Child(manager.gameObject, "Pools").AddComponent<PoolBossManager>();
        manager.PoolBossManager = pools;
        pools.botOnlineControlerPrefab = _arena.OnlineBot(Vector3.zero, GameObject.CreateTemplate("BotTemplate"));
        var host = new GameObject("Bots");
        BotOnlineManager bots = host.AddComponent<BotOnlineManager>();
        bots.MovePoint = [_arena.Point("A", new Vector3(3, 0, 3)), _arena.Point("B", new Vector3(-3, 0, 3))];
        bots.ParentBot = StageFixture.Child(host, "ParentBot").transform;
        EngineLoop.RunFrames(1, BotArena.Frame);
        Assert.InRange(bots.bots.Count, 4, 9);

        EngineObject.DestroyImmediate(bots.bots[0].gameObject);
        EngineObject.DestroyImmediate(bots.bots[1].gameObject);
        BotOnlineControler live = bots.bots[2];
        live.transform.SetParent(null, true);
        EngineObject.DestroyImmediate(host);

        Assert.Empty(Log.Errors);
        Assert.False(live.gameObject.activeSelf);
        Assert.False(SpawnPools.IsSpawned(live.transform));
    }

    private static Animator Animator(BotOnlineControler bot) => bot.animator!._animator!;
}
