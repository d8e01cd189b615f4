using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>
/// Seeing the particle a system just gave birth to, over a system that keeps about 1,000 alive: the emit report's
/// look at the newest particle only, against copying every particle and looking at the last. The frame benchmarks run
/// the wrapper's report in a whole headless frame, against the frame without it, for its allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class ParticleEmitBenchmarks
{
    private const int Alive = 1000;

    private readonly Particle[] _all = new Particle[Alive + 10];
    private ParticleSystem _ps = null!;
    private EmitWatch _watch = null!;
    private int _lastHash;

    [Params(false, true)]
    public bool Reporting { get; set; }

    public int Reports { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        var go = new GameObject("fx");
        go.SetActive(false);
        _ps = go.AddComponent<ParticleSystem>();
        _ps.main.maxParticles = Alive + 10;
        _ps.main.startLifetime = Alive / 60f;
        _ps.main.startSpeed = 0f;
        _ps.emission.rateOverTime = 60f;
        go.SetActive(true);
        _ps.Simulate(Alive / 60f + 1f);
        _ps.Play();
        if (Reporting)
        {
            ParticlesWrapper wrapper = go.AddComponent<ParticlesWrapper>();
            wrapper.ps = _ps;
            wrapper.OnEmit((_, _) => Reports++);
        }
        EngineLoop.RunFrames(60);
        if (_ps.particleCount < Alive * 9 / 10) throw new InvalidOperationException($"only {_ps.particleCount} particles live");
        _watch = new EmitWatch(_ps);
    }

    [Benchmark]
    public void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    [Benchmark]
    public bool NewestOnly() => _watch.TryTakeBorn(_ps, EngineLoop.DefaultFrameTime, out _);

    [Benchmark]
    public bool EveryParticle()
    {
        int n = _ps.GetParticles(_all);
        int hash = n > 0 ? _all[n - 1].GetHashCode() : 0;
        bool found = hash != _lastHash;
        _lastHash = hash;
        return found;
    }
}
