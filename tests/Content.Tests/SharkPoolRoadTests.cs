namespace Velocrant.Content.Tests;

/// <summary>The Brainrot stage's shark pool as a player meets it: swimming in beside the stepping stones sets every shark on the player.</summary>
public sealed class SharkPoolRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_player_in_the_pool_swims_with_three_sharks_chasing_and_is_caught_unless_shielded()
    {
        _stage.Start(_Velocrant.Scripts.ModeType.Brainrot);
        PoolSharkManager pool = Assert.Single(EngineObject.FindObjectsOfType<PoolSharkManager>());
        Assert.Equal(3, pool.fishList.Count);
        Assert.All(pool.fishList, s => Assert.Equal(SharkController.FishState.RandomSwim, s.currentState));

        _stage.Player.Shied.IsShied = true;
        _stage.Controller.UpdatePlayerPosition(BrainrotSpots.PoolWater(), Vector3.zero);
        SpeedRunStage.Frames(7);
        Assert.True(_stage.Player.Swim.IsInWater);
        Assert.True(_stage.Player.Fly.CanFly);
        Assert.All(pool.fishList, s => Assert.Equal((SharkController.FishState.ChasePlayer, true), (s.currentState, s.Particle!.activeSelf)));

        SpeedRunStage.Frames(300);
        Assert.False(_stage.Player.Died.IsDead);
        Assert.Contains(pool.fishList, s => Vector3.Distance(s.transform.position, _stage.View.transform.position) <= s.stopChaseDistance);

        _stage.Player.Shied.IsShied = false;
        for (int i = 0; i < 120 && !_stage.Player.Died.IsDead; i++) SpeedRunStage.Frames(1);
        Assert.True(_stage.Player.Died.IsDead);
        Assert.False(pool.IsPlayerInPool());
        Assert.All(pool.fishList, s => Assert.Equal(SharkController.FishState.RandomSwim, s.currentState));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
