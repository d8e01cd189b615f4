using System.Reflection;
using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>A sub-view's member lookup, memoised and not: after the first query the memoised form is one dictionary lookup.</summary>
[MemoryDiagnoser]
public class MemberLookupBenchmarks
{
    [Benchmark(Baseline = true)]
    public List<MemberInfo> Uncached() => ReflectionUtils.GetMembers(typeof(Controller), "Camera", ReflectionUtils.CommonFlags, true);

    [Benchmark]
    public List<MemberInfo> Cached() => ReflectionUtils.GetMembers_Cached(typeof(Controller), "Camera", ReflectionUtils.CommonFlags, true);

    public class ControllerBase
    {
        public object? Map { get; set; }

        public object? Hud { get; set; }
    }

    public sealed class Controller : ControllerBase
    {
        public object? Camera { get; set; }

        public object? Player { get; set; }
    }
}
