using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Bench;

/// <summary>
/// One announcement of a scene-placed float with a listener on each of its four steps, and one frame of 100 chasing
/// floats, against the literal form that builds a new combined delegate of the four steps for every announcement.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class MonoValueBenchmarks
{
    private const int Chasers = 100;
    private const float FrameTime = 1f / 60f;

    private BenchFloat _value = null!;
    private readonly BenchChase[] _chasers = new BenchChase[Chasers];
    private float _heard;
    private float _next;

    [GlobalSetup]
    public void Setup()
    {
        _value = Listened<BenchFloat>("value");
        for (int i = 0; i < Chasers; i++)
        {
            BenchChase chaser = Listened<BenchChase>("chaser " + i);
            (chaser.targetValue, chaser.chaseSpeed) = (1, 0.5f + i * 0.01f);
            _chasers[i] = chaser;
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("announce")]
    public void LiteralAnnounce() => LiteralSet(_value, _next++);

    [Benchmark, BenchmarkCategory("announce")]
    public void Announce() => _value.Value = _next++;

    [Benchmark(Baseline = true), BenchmarkCategory("chase frame")]
    public void LiteralChaseFrame()
    {
        foreach (BenchChase chaser in _chasers)
        {
            Turn(chaser);
            LiteralSet(chaser, ChaseStep.Toward(chaser.Value, chaser.targetValue, chaser.chaseSpeed, FrameTime));
        }
    }

    [Benchmark, BenchmarkCategory("chase frame")]
    public void ChaseFrame()
    {
        foreach (MonoChaseFloat chaser in _chasers)
        {
            Turn(chaser);
            chaser.DoUpdate(FrameTime, UpdateType.Normal, false);
        }
    }

    /// <summary>Keeps every chaser moving: a reached target turns back.</summary>
    private static void Turn(MonoChaseFloat chaser)
    {
        if (chaser.Value == chaser.targetValue) chaser.targetValue = 1 - chaser.targetValue;
    }

    private T Listened<T>(string name) where T : MonoFloat
    {
        var value = new GameObject(name).AddComponent<T>();
        value.OnValueChanged += () => _heard++;
        value.OnDataChanged = mask => _heard += mask;
        value.onValue.AddListener(v => _heard += v);
        value.OnAfterValueChanged.AddListener(() => _heard--);
        return value;
    }

    /// <summary>The store and the four steps, combined anew for this one announcement.</summary>
    private static void LiteralSet<T>(T value, float v) where T : MonoFloat, IStored
    {
        value.Store(v);
        Action? combined = value.OnValueChanged;
        combined += () => IDataHolderUtils.InvokeDataChangedAll(value);
        combined += () => value.OnGivingValueChanged?.Invoke(0);
        combined += value.InvokeValueChanged;
        combined += value.OnAfterValueChanged.Invoke;
        combined();
    }

    public interface IStored
    {
        void Store(float v);
    }

    public sealed class BenchFloat : MonoFloat, IStored
    {
        public void Store(float v) => _value = v;
    }

    public sealed class BenchChase : MonoChaseFloat, IStored
    {
        public void Store(float v) => _value = v;
    }
}
