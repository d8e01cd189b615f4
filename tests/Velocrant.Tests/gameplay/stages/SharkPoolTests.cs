namespace Velocrant.Tests.Gameplay.Stages;

/// <summary>A shark pool with three sharks in it and one outside, and the stage's player swimming in and out.</summary>
public sealed class SharkPoolTests : GameplayTest
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 InPool = new(0, 0.5f, 10);
    private static readonly Vector3 Ashore = new(0, 0.5f, -10);

    private readonly PlayerView _player;
    private readonly PoolSharkManager _pool;
    private readonly SharkController[] _sharks;
    private readonly SharkController _stray;
    private readonly List<bool> _deaths = [];

    public SharkPoolTests()
    {
        NewGameManager(_Velocrant.Scripts.ModeType.Brainrot);
        PlayerController controller = new StageFixture(withCheckpoints: false).Build().Data.PlayerController!;
        EngineLoop.RunFrames(30, Frame);
        _player = controller.Player.View!;
        // The fixture's body would fall out of every trigger under gravity; a player's body is carried by its root.
        _player.GetComponentInChildren<Rigidbody>()!.isKinematic = true;
        controller.Player.Died.OnHandlerDied += delay => _deaths.Add(delay);
        MovePlayer(Ashore);

        _sharks = [Shark(new Vector3(-2, 1, 8)), Shark(new Vector3(2, 1, 12)), Shark(new Vector3(0, 1.5f, 13))];
        _stray = Shark(new Vector3(0, 1, 30));
        var host = new GameObject("Pool");
        host.SetActive(false);
        host.transform.position = new Vector3(0, 1, 10);
        BoxCollider volume = host.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(8, 2, 8);
        _pool = host.AddComponent<PoolSharkManager>();
        _pool._currentStageIndex = -1;
        _pool.poolCollider = volume;
        host.SetActive(true);
        EngineLoop.RunFrames(2, Frame);
    }

    private static SharkController Shark(Vector3 at)
    {
        var shark = new GameObject("Shark");
        shark.transform.position = at;
        SharkController controller = shark.AddComponent<SharkController>();
        controller.Particle = StageFixture.Child(shark, "Bubbles");
        controller.Particle.SetActive(false);
        return controller;
    }

    private void MovePlayer(Vector3 at)
    {
        _player.transform.position = at;
        EngineLoop.RunFrames(2, Frame);
    }

    [Fact]
    public void Entering_the_pool_sets_every_shark_of_it_chasing_with_bubbles_and_lets_the_player_fly()
    {
        Assert.Equal(_sharks, _pool.fishList);
        Assert.All(_sharks, s => Assert.Same(_pool, s.poolManager));
        Assert.Null(_stray.poolManager);

        MovePlayer(InPool);
        Assert.All(_sharks, s => Assert.Equal((SharkController.FishState.ChasePlayer, true, _player.transform), (s.currentState, s.Particle!.activeSelf, s.player)));
        Assert.True(_player.Data.Fly.CanFly);
        Assert.Equal(SharkController.FishState.RandomSwim, _stray.currentState);

        MovePlayer(Ashore);
        Assert.All(_sharks, s => Assert.Equal((SharkController.FishState.RandomSwim, false), (s.currentState, s.Particle!.activeSelf)));
        Assert.False(_player.Data.Fly.CanFly);
        Assert.False(_pool.IsPlayerInPool());
    }

    [Fact]
    public void A_shielded_swimmer_is_circled_at_half_swim_speed_and_attacked_once_the_shield_ends()
    {
        _player.Data.Shied.IsShied = true;
        _player.Data.Swim.SetCanSwim(true);
        _player.Data.Swim.SetIsInWater(true);
        MovePlayer(InPool);
        SharkController shark = _sharks[0];
        var closeSteps = new List<float>();
        for (int frame = 0; frame < 600; frame++)
        {
            Vector3 before = shark.transform.position;
            float distance = Vector3.Distance(before, _player.transform.position);
            EngineLoop.RunFrames(1, Frame);
            if (distance > shark.attackDistance && distance <= shark.stopChaseDistance) closeSteps.Add(Vector3.Distance(before, shark.transform.position));
        }
        Assert.Empty(_deaths);
        Assert.NotEmpty(closeSteps);
        Assert.All(closeSteps, step => Assert.Equal(1.5f * Frame, step, 4));
        Assert.All(_sharks, s => Assert.Equal(SharkController.FishState.ChasePlayer, s.currentState));

        _player.Data.Shied.IsShied = false;
        FramesUntil(() => _deaths.Count > 0, 120);
        Assert.Equal([false], _deaths);
        Assert.False(_pool.IsPlayerInPool());
        Assert.All(_sharks, s => Assert.Equal(SharkController.FishState.RandomSwim, s.currentState));
        Assert.False(_player.Data.Swim.IsSwimming);
        Assert.False(_player.Data.Swim.IsInWater);
        Assert.False(_player.Data.Fly.CanFly);
    }

    [Fact]
    public void A_shark_pushed_out_is_put_back_on_the_edge_and_one_with_a_post_stays_at_it()
    {
        SharkController pushed = _sharks[0];
        Vector3 target = pushed.wanderTarget;
        pushed.transform.position = new Vector3(-9, 1, 10);
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(-4f, pushed.transform.position.x, 2);
        Assert.NotEqual(target, pushed.wanderTarget);

        SharkController guard = _sharks[1];
        guard._ReturnPoint = new GameObject("Post").transform;
        guard._ReturnPoint.position = new Vector3(3, 1.5f, 7);
        EngineLoop.RunFrames(300, Frame);
        Vector3 resting = guard.transform.position;
        Assert.True(Vector3.Distance(resting, guard._ReturnPoint.position) <= 0.5f);
        EngineLoop.RunFrames(60, Frame);
        Assert.Equal(resting, guard.transform.position);
    }

    [Fact]
    public void A_player_who_vanishes_from_the_pool_is_dropped_within_a_second()
    {
        MovePlayer(InPool);
        _player.gameObject.SetActive(false);
        EngineLoop.RunFrames(62, Frame);
        Assert.False(_pool.IsPlayerInPool());
        Assert.All(_sharks, s => Assert.Equal(SharkController.FishState.RandomSwim, s.currentState));
    }

    private static void FramesUntil(Func<bool> done, int limit)
    {
        for (int frame = 0; frame < limit && !done(); frame++) EngineLoop.RunFrames(1, Frame);
    }
}
