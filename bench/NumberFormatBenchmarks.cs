using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>The HUD's short labels beside the platform's own pattern formatting of the same numbers.</summary>
[MemoryDiagnoser]
public class NumberFormatBenchmarks
{
    private readonly double[] _numbers = [12.5, 999.999, 1125, 48_213.75, 1_234_567, 2_500_000_000];

    [GlobalSetup]
    public void Setup() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    [Benchmark(Baseline = true)]
    public int PlatformPattern()
    {
        int length = 0;
        foreach (double n in _numbers) length += n.ToString("0.##", CultureInfo.InvariantCulture).Length;
        return length;
    }

    [Benchmark]
    public int ShortLabel()
    {
        int length = 0;
        foreach (double n in _numbers) length += KiloFormatter.ToKMB(n, "0.##").Length;
        return length;
    }
}
