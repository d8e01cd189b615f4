using BenchmarkDotNet.Attributes;
using Quorvanta.Textures;

namespace Velocrant.Bench;

/// <summary>
/// A trace of a mask of rings against a plain breadth-first labelling of its regions. Goals: at most 3 times the
/// labelling's time, and a repeated trace of one size allocating no grid: a trace of a wholly carved mask, which finds
/// no region, allocates only its queue and result, far below the Size² bytes of one grid.
/// </summary>
[MemoryDiagnoser]
public class TraceBenchmarks
{
    [Params(512, 2048)]
    public int Size;

    private bool[,] _mask = new bool[0, 0];
    private bool[,] _carved = new bool[0, 0];
    private int[,] _labels = new int[0, 0];

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _mask = new bool[Size, Size];
        _labels = new int[Size, Size];
        _carved = new bool[Size, Size];
        int cell = Size / 8;
        for (int x = 0; x < Size; x++)
        {
            for (int y = 0; y < Size; y++)
            {
                // One ring per cell of an 8 × 8 grid: kept between a tenth and three tenths of the cell from its centre.
                double dx = x % cell - cell / 2.0, dy = y % cell - cell / 2.0, r = Math.Sqrt(dx * dx + dy * dy) / cell;
                _mask[x, y] = r is < 0.12 or > 0.42;
                _carved[x, y] = true;
            }
        }
        TexToMesh.CreateTexMeshData(_mask);
    }

    [Benchmark(Baseline = true)]
    public int Labelling()
    {
        Array.Clear(_labels);
        int w = Size, h = Size, next = 0;
        var queue = new Queue<(int X, int Y)>(w);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                if (_mask[x, y] || _labels[x, y] != 0) continue;
                _labels[x, y] = ++next;
                queue.Enqueue((x, y));
                while (queue.TryDequeue(out (int X, int Y) p))
                {
                    Visit(p.X + 1, p.Y);
                    Visit(p.X - 1, p.Y);
                    Visit(p.X, p.Y + 1);
                    Visit(p.X, p.Y - 1);
                }
            }
        }
        return next;

        void Visit(int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h || _mask[x, y] || _labels[x, y] != 0) return;
            _labels[x, y] = next;
            queue.Enqueue((x, y));
        }
    }

    [Benchmark]
    public int Trace() => TexToMesh.CreateTexMeshData(_mask).regions.Count;

    [Benchmark]
    public int TraceCarved() => TexToMesh.CreateTexMeshData(_carved).regions.Count;
}
