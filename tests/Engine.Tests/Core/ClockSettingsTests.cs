namespace Velocrant.Engine.Tests.Core;

public class ClockSettingsTests : EngineTest
{
    [Fact]
    public void A_physics_step_of_zero_runs_no_steps_and_owes_none_afterwards()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        EngineLoop.RunFrame(0.02f);
        int before = counter.steps;

        Time.fixedDeltaTime = 0f;
        EngineLoop.RunFrames(10, 0.1f);
        Assert.Equal(before, counter.steps);
        Assert.Empty(Errors);

        Time.fixedDeltaTime = 0.02f;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(before + 1, counter.steps);
    }

    [Fact]
    public void The_wall_clock_follows_its_source_until_a_world_reset()
    {
        var fixedMoment = new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        WallClock.SetSource(() => fixedMoment);
        Assert.Equal(fixedMoment, WallClock.UtcNow);
        Assert.Equal(fixedMoment.ToLocalTime(), WallClock.Now);
        Assert.Equal(DateTimeKind.Local, WallClock.Now.Kind);

        EngineLoop.Reset();
        Assert.True((DateTime.UtcNow - WallClock.UtcNow).Duration() < TimeSpan.FromMinutes(1));
    }

    private sealed class StepCounter : Behaviour
    {
        public int steps;

        protected override void FixedUpdate() => steps++;
    }
}
