namespace Velocrant.Engine.Tests.UI;

public sealed class ParticleImageTests : EngineTest
{
    [Fact]
    public void Each_particle_reports_its_arrival_and_the_last_one_the_end_in_real_time()
    {
        ParticleImage burst = Burst();
        int arrived = 0, ended = 0;
        burst.onParticleFinished.AddListener(() => arrived++);
        burst.onLastParticleFinished.AddListener(() => ended++);
        Time.timeScale = 0.25f;

        burst.Play();
        // Five particles over 0.4 s, each flying 0.5 s: the first lands at 0.5 s, the last at 0.9 s.
        EngineLoop.RunFrames(27);
        Assert.Equal(0, arrived);
        Assert.Equal(5, burst.particleCount);
        EngineLoop.RunFrames(10);
        Assert.Equal(2, arrived);
        Assert.Equal(0, ended);
        EngineLoop.RunFrames(20);

        Assert.Equal(5, arrived);
        Assert.Equal(1, ended);
        Assert.False(burst.isPlaying);
        EngineLoop.RunFrames(60);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Playing_again_mid_flight_starts_over_and_ends_once()
    {
        ParticleImage burst = Burst();
        int ended = 0;
        burst.onLastParticleFinished.AddListener(() => ended++);

        burst.Play();
        EngineLoop.RunFrames(40);
        burst.Play();
        EngineLoop.RunFrames(20);
        Assert.Equal(0, ended);
        EngineLoop.RunFrames(40);

        Assert.Equal(1, ended);
    }

    private static ParticleImage Burst()
    {
        Canvas canvas = UiBuilder.Canvas();
        ParticleImage burst = UiBuilder.Add<ParticleImage>(canvas, "Coins", new Vector2(100, 100));
        burst.count = 5;
        burst.emitDuration = 0.4f;
        burst.lifetime = 0.5f;
        return burst;
    }
}
