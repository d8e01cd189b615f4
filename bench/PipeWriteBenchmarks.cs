using BenchmarkDotNet.Attributes;
using Quorvanta;
using Quorvanta.PipeMesh;

namespace Velocrant.Bench;

/// <summary>
/// A 1,000-ring pipe whose points move 5 at a time each frame: writing only the attributes that changed against
/// writing everything the pipe has; the changes alone should cost at most 0.6 of everything (Ratio at most 0.6).
/// </summary>
[MemoryDiagnoser]
public class PipeWriteBenchmarks
{
    private const int Points = 1_000;
    private const MeshProp Everything = MeshProp.Verts | MeshProp.Norms | MeshProp.Tris | MeshProp.UV1s;

    private PipePath _path = null!;
    private PipeMesh _pipe = null!;
    private Mesh _mesh = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        _path = new PipePath();
        for (int i = 0; i < Points; i++)
        {
            float turn = i * 0.05f;
            _path.AppendPoint(new RawPipePoint { position = new Vector3(MathF.Cos(turn), MathF.Sin(turn), i * 0.1f), radius = 0.2f });
        }
        _mesh = new Mesh { name = "pipe" };
        _pipe = new PipeMesh { TargetMesh = _mesh };
        _pipe.Setup(new PipeMeshConfig(), _path);
        _pipe.WriteMesh();
    }

    [Benchmark(Baseline = true)]
    public void WriteEverything()
    {
        MovePoints();
        _pipe.MeshWriter.Write(_mesh, Everything);
        _pipe.UnwrittenMeshProps = 0;
    }

    [Benchmark]
    public void WriteChanges()
    {
        MovePoints();
        _pipe.WriteMesh();
    }

    /// <summary>Five points spread along the pipe, nudged up and back down on alternate frames.</summary>
    private void MovePoints()
    {
        _frame++;
        float nudge = (_frame & 1) == 0 ? 0.01f : -0.01f;
        for (int k = 0; k < 5; k++)
        {
            PipePoint point = _path.GetPoint((_frame * 37 + k * 197) % Points);
            point.Pos += new Vector3(0f, nudge, 0f);
        }
    }
}
