namespace Velocrant.Engine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    private const float Step = 0.1f;

    private static ParticleSystem Make(string name = "fx", Action<ParticleSystem>? setup = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 10f;
        setup?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_plus_a_rate_over_two_seconds_gives_their_sum()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.emission.rateOverTime = 10f;
            p.emission.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(1.5f, 3));
        });

        EngineLoop.RunFrames(20, Step);

        Assert.Equal(5 + 3 + 20, ps.particleCount);
        Assert.True(ps.isPlaying);
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_each_cycle_and_short_lives_end()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.main.duration = 1f;
            p.main.startLifetime = 0.55f;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 4));
        });

        EngineLoop.RunFrames(5, Step);
        Assert.Equal(4, ps.particleCount);
        EngineLoop.RunFrames(3, Step);
        Assert.Equal(0, ps.particleCount);
        EngineLoop.RunFrames(3, Step);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void After_stop_emitting_the_system_stays_alive_until_its_last_particle_dies()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.main.startLifetime = 1f;
            p.emission.rateOverTime = 20f;
        });
        EngineLoop.RunFrames(5, Step);

        ps.Stop();
        int left = ps.particleCount;
        EngineLoop.RunFrames(5, Step);

        Assert.True(left > 0);
        Assert.True(ps.isStopped);
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        EngineLoop.RunFrames(6, Step);
        Assert.False(ps.IsAlive());
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Stop_and_clear_ends_at_once_and_only_on_the_system_itself_when_asked()
    {
        ParticleSystem parent = Make("parent", p => p.emission.rateOverTime = 10f);
        ParticleSystem child = Make("child", p => p.emission.rateOverTime = 10f, parent.transform);
        EngineLoop.RunFrames(5, Step);

        parent.Stop(withChildren: false, ParticleStopMode.StopEmittingAndClear);

        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive(withChildren: true));
        Assert.True(child.isPlaying);
        parent.Stop(withChildren: true, ParticleStopMode.StopEmittingAndClear);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_one_shot_system_stops_by_itself_and_runs_its_stop_action()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.main.loop = false;
            p.main.duration = 0.5f;
            p.main.startLifetime = 0.3f;
            p.main.stopAction = ParticleStopAction.Destroy;
            p.emission.SetBursts(new ParticleBurst(0f, 3));
        });
        GameObject go = ps.gameObject;

        EngineLoop.RunFrames(6, Step);
        Assert.False(ps.isEmitting);
        Assert.True(go);
        EngineLoop.RunFrames(3, Step);

        Assert.False(go);
    }

    [Fact]
    public void Pause_holds_the_particles_and_play_goes_on()
    {
        ParticleSystem ps = Make(setup: p => p.emission.rateOverTime = 10f);
        EngineLoop.RunFrames(5, Step);
        ps.Pause();
        var before = new Particle[ps.particleCount];
        ps.GetParticles(before);

        EngineLoop.RunFrames(5, Step);
        var after = new Particle[10];
        int n = ps.GetParticles(after);

        Assert.True(ps.isPaused);
        Assert.True(ps.IsAlive());
        Assert.Equal(before, after.Take(n));
        ps.Play();
        EngineLoop.RunFrames(5, Step);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Particles_fly_by_their_start_speed_pulled_by_gravity_and_report_lifetimes()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.shape.enabled = false;
            p.main.startSpeed = 2f;
            p.main.gravityModifier = 1f;
            p.main.startLifetime = 4f;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new ParticleBurst(0f, 1));
        });

        EngineLoop.RunFrames(10, Step);
        var buffer = new Particle[1];
        ps.GetParticles(buffer);

        Assert.Equal(2f, buffer[0].position.z, 3);
        Assert.True(buffer[0].position.y < -4f);
        Assert.Equal(4f, buffer[0].startLifetime);
        Assert.Equal(3f, buffer[0].remainingLifetime, 3);
        Assert.Equal(buffer[0], ps.AliveParticles[0]);
    }

    [Fact]
    public void Simulate_runs_ahead_at_once_and_leaves_the_system_paused()
    {
        ParticleSystem ps = Make(setup: p =>
        {
            p.main.playOnAwake = false;
            p.emission.rateOverTime = 10f;
        });
        Assert.True(ps.isStopped);

        ps.Simulate(1f);

        Assert.InRange(ps.particleCount, 9, 10);
        Assert.True(ps.isPaused);
    }

    [Fact]
    public void Shapes_and_the_cap_hold_where_particles_start()
    {
        ParticleSystem sphere = Make(setup: p =>
        {
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.shape.radius = 2f;
            p.main.startSpeed = 0f;
            p.main.maxParticles = 50;
            p.emission.SetBursts(new ParticleBurst(0f, 80));
        });

        EngineLoop.RunFrame(Step);

        Assert.Equal(50, sphere.particleCount);
        foreach (Particle p in sphere.AliveParticles) Assert.True(p.position.magnitude <= 2.0001f);
    }
}
