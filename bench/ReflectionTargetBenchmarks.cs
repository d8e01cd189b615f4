using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Quorvanta.DataArchitecture;

namespace Velocrant.Bench;

/// <summary>
/// A two-step member path (a field holding an object, then a property of it) read and written through a kept
/// reflection target, against the same chain through the platform's field and property reflection. A number read
/// while it is unchanged reuses its box; the changing read shows the cost with a new box each time.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ReflectionTargetBenchmarks
{
    private static readonly FieldInfo InnerField = typeof(Holder).GetField(nameof(Holder.inner))!;
    private static readonly PropertyInfo SpeedProperty = typeof(Inner).GetProperty(nameof(Inner.Speed))!;
    private static readonly PropertyInfo LabelProperty = typeof(Inner).GetProperty(nameof(Inner.Label))!;
    private static readonly object Boxed = 2.5f;

    private Holder _holder = null!;
    private ReflectionTarget _speed = null!;
    private ReflectionTarget _label = null!;

    [GlobalSetup]
    public void Setup()
    {
        MemberAllowList.Trust(typeof(ReflectionTargetBenchmarks).Assembly);
        _holder = new GameObject("holder").AddComponent<Holder>();
        _speed = new ReflectionTarget { target = _holder, path = [nameof(Holder.inner), nameof(Inner.Speed)] };
        _label = new ReflectionTarget { target = _holder, path = [nameof(Holder.inner), nameof(Inner.Label)] };
        _speed.SolidifyReflected();
        _label.SolidifyReflected();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("read float")]
    public object? ReflectionReadFloat() => SpeedProperty.GetValue(InnerField.GetValue(_holder));

    [Benchmark, BenchmarkCategory("read float")]
    public object? TargetReadFloat() => _speed.Value;

    [Benchmark(Baseline = true), BenchmarkCategory("read changing float")]
    public object? ReflectionReadChangingFloat()
    {
        Flip();
        return SpeedProperty.GetValue(InnerField.GetValue(_holder));
    }

    [Benchmark, BenchmarkCategory("read changing float")]
    public object? TargetReadChangingFloat()
    {
        Flip();
        return _speed.Value;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("write float")]
    public void ReflectionWriteFloat() => SpeedProperty.SetValue(InnerField.GetValue(_holder), Boxed);

    [Benchmark, BenchmarkCategory("write float")]
    public void TargetWriteFloat() => _speed.Value = Boxed;

    [Benchmark(Baseline = true), BenchmarkCategory("read reference")]
    public object? ReflectionReadReference() => LabelProperty.GetValue(InnerField.GetValue(_holder));

    [Benchmark, BenchmarkCategory("read reference")]
    public object? TargetReadReference() => _label.Value;

    private void Flip() => _holder.inner.Speed = _holder.inner.Speed == 1f ? 2f : 1f;

    public sealed class Holder : Behaviour
    {
        public Inner inner = new();
    }

    public sealed class Inner
    {
        public float Speed { get; set; }

        public string Label { get; set; } = "label";
    }
}
