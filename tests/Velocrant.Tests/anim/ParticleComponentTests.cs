using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class ParticleComponentTests : DataTest
{
    private readonly List<string> _heard = [];

    /// <summary>A system that bursts <paramref name="burst"/> short-lived particles; it loops (and so never finishes) when asked.</summary>
    private static ParticleSystem System(string name, Transform? parent = null, int burst = 3, bool loop = false, bool play = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent) go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = loop;
        ps.main.duration = 0.2f;
        ps.main.startLifetime = 0.3f;
        ps.main.playOnAwake = play;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, burst));
        go.SetActive(true);
        return ps;
    }

    private MultipleParticlesListener Listener(GameObject host, bool grouped, params ParticleSystem[] systems)
    {
        host.SetActive(false);
        MultipleParticlesListener listener = host.AddComponent<MultipleParticlesListener>();
        listener.grouped = grouped;
        listener.particles = systems;
        listener.onComplete.AddListener(ps => _heard.Add($"complete {(ps ? ps!.name : "all")} at {Time.frameCount}"));
        listener.onStop.AddListener(ps => _heard.Add($"stop {(ps ? ps!.name : "all")} at {Time.frameCount}"));
        return listener;
    }

    [Theory]
    [InlineData(false, new[] { "complete a at 3", "stop a at 3", "complete b at 3", "stop b at 3" })]
    [InlineData(true, new[] { "complete all at 3", "stop all at 3" })]
    public void A_listener_enabled_over_finished_systems_fires_in_the_same_frame(bool grouped, string[] expected)
    {
        ParticleSystem a = System("a", play: false), b = System("b", play: false);
        EngineLoop.RunFrames(3);
        MultipleParticlesListener listener = Listener(new GameObject("listener"), grouped, a, b);
        listener.gameObject.SetActive(true);
        Assert.Equal(expected, _heard);
    }

    [Fact]
    public void A_group_with_an_endless_emitter_never_completes_while_its_other_systems_do()
    {
        ParticleSystem endless = System("endless", loop: true), once = System("once");
        Listener(new GameObject("group"), grouped: true, endless, once).gameObject.SetActive(true);
        Listener(new GameObject("each"), grouped: false, once).gameObject.SetActive(true);
        EngineLoop.RunFrames(120);
        Assert.Equal(["stop once", "complete once"], _heard.Select(h => h[..h.IndexOf(" at", StringComparison.Ordinal)]).Order().Reverse());
    }

    [Fact]
    public void Searching_roots_only_keeps_the_outermost_systems()
    {
        var nested = new GameObject("nested");
        ParticleSystem top = System("top", nested.transform);
        System("child 1", top.transform);
        System("child 2", top.transform);
        var siblings = new GameObject("siblings");
        System("left", siblings.transform);
        System("right", siblings.transform);

        Assert.Equal(["top"], Search(nested, onlyRoots: true));
        Assert.Equal(["left", "right"], Search(siblings, onlyRoots: true));
        Assert.Equal(["top", "child 1", "child 2"], Search(nested, onlyRoots: false));

        static IEnumerable<string> Search(GameObject host, bool onlyRoots)
        {
            MultipleParticlesListener listener = host.GetComponent<MultipleParticlesListener>() ?? host.AddComponent<MultipleParticlesListener>();
            listener.autoSearchOnlyRoots = onlyRoots;
            listener.AutoSearch();
            return listener.particles!.Select(p => p!.name);
        }
    }

    [Fact]
    public void Searching_once_does_not_find_systems_added_after_the_first_enable()
    {
        var host = new GameObject("host");
        host.SetActive(false);
        MultipleParticlesListener listener = host.AddComponent<MultipleParticlesListener>();
        (listener.autoSearchOnEnable, listener.autoSearchOnce) = (true, true);
        System("first", host.transform);
        host.SetActive(true);
        host.SetActive(false);
        System("later", host.transform);
        host.SetActive(true);
        Assert.Equal(["first"], listener.particles!.Select(p => p!.name));
        Assert.True(listener.autoSearched);
    }

    [Fact]
    public void Clearing_a_system_ends_its_particles_at_once_so_completion_comes_at_the_next_check_and_children_play_on()
    {
        ParticleSystem ps = System("fx", loop: true);
        ParticleSystem child = System("child", ps.transform, loop: true);
        ParticlesWrapper wrapper = ps.gameObject.AddComponent<ParticlesWrapper>();
        wrapper.ps = ps;
        EngineLoop.RunFrames(2);
        wrapper.OnComplete(p => _heard.Add($"complete {p.name} at {Time.frameCount}"));

        wrapper.PlayOrClear(false);
        child.Stop(withChildren: false);
        EngineLoop.RunFrames(1);

        Assert.Equal(0, ps.particleCount);
        Assert.True(child.particleCount > 0);
        Assert.Empty(_heard); // the child's particles still live
        EngineLoop.RunFrames(30);
        Assert.Single(_heard);
    }

    [Fact]
    public void The_wrapper_s_own_events_fire_once_when_its_system_stops_and_when_it_has_finished()
    {
        ParticleSystem ps = System("fx", loop: true);
        var host = new GameObject("wrapper");
        host.SetActive(false);
        ParticlesWrapper wrapper = host.AddComponent<ParticlesWrapper>();
        (wrapper.ps, wrapper.autoEvents) = (ps, true);
        wrapper.onStop.AddListener(p => _heard.Add($"stop {Time.frameCount}"));
        wrapper.onComplete.AddListener(p => _heard.Add($"complete {Time.frameCount}"));
        host.SetActive(true);
        EngineLoop.RunFrames(5);
        wrapper.PlayOrStopEmit(false);
        EngineLoop.RunFrames(60);
        wrapper.Play();
        wrapper.PlayOrStopEmit(false);
        EngineLoop.RunFrames(60);

        Assert.Equal(["stop 6", "complete"], _heard.Select(h => h.StartsWith("complete", StringComparison.Ordinal) ? "complete" : h));
    }

    [Fact]
    public void On_emit_reports_the_newest_particle_at_most_once_a_frame_and_nothing_while_the_count_holds()
    {
        ParticleSystem ps = System("fx", burst: 0, loop: true);
        ps.main.duration = 1f;
        ps.main.startLifetime = 5f;
        ps.emission.SetBursts(new ParticleBurst(0.5f, 5));
        ParticlesWrapper wrapper = ps.gameObject.AddComponent<ParticlesWrapper>();
        wrapper.ps = ps;
        var frames = new List<int>();
        wrapper.OnEmit((system, particle) => frames.Add(Time.frameCount));

        EngineLoop.RunFrames(150);

        // Two bursts of five, at 0.5 s and 1.5 s.
        Assert.Equal(2, frames.Count);
        Assert.Equal(60, frames[1] - frames[0]);
    }

    [Fact]
    public void Without_a_system_the_wrapper_logs_one_error_a_call_and_does_nothing()
    {
        ParticlesWrapper wrapper = new GameObject("wrapper").AddComponent<ParticlesWrapper>();
        wrapper.Play();
        Assert.Null(wrapper.OnComplete(_ => _heard.Add("complete")));
        Assert.Equal(2, Errors.Count);
    }
}
