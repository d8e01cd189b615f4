namespace Quorvanta.PipeMesh;

/// <summary>Exercises a pipe: builds it from editor-set points, jitters and grows those points, and carries them into the pipe.</summary>
public class TestPipeMesh : Behaviour
{
    public PipeMeshConfig config = new();
    public RawPipePath rawPath = new();
    /// <summary>Carry the raw points into the path and write the mesh every frame.</summary>
    public bool autoRefresh;
    public int randomizeFrameInterval = 10;
    /// <summary>Chance (0..1) that a randomising step adds a point instead of moving some.</summary>
    public float addPointChance = 0.001f;
    public int maxPointsChangePerFrame = 5;

    private Mesh? _mesh;
    private PipePath? _path;
    private PipeMesh? _pipe;

    public PipeMesh? Pipe => _pipe;

    public PipePath? Path => _path;

    public void Setup()
    {
        CleanUp();
        _mesh = new Mesh { name = "TestPipeMesh" };
        if (GetComponentInChildren<MeshFilter>(true) is { } filter) filter.sharedMesh = _mesh;
        _path = new PipePath();
        _path.AppendPoints(rawPath.points);
        _pipe = new PipeMesh { TargetMesh = _mesh };
        _pipe.Setup(config, _path);
    }

    public void CleanUp()
    {
        if (_mesh) DestroyImmediate(_mesh!);
        _pipe?.CleanUp();
        (_mesh, _path, _pipe) = (null, null, null);
    }

    /// <summary>Carries changed raw points into the path, each by a mass modification that reports everything once.</summary>
    public void Refresh()
    {
        if (_path is null) return;
        int count = Math.Min(rawPath.points.Count, _path.PointsCount);
        for (int i = 0; i < count; i++)
        {
            RawPipePoint raw = rawPath.points[i];
            PipePoint point = _path.GetPoint(i);
            if (point.Pos == raw.position && point.Radius == raw.radius) continue;
            point.IsMassModifying = true;
            point.Pos = raw.position;
            point.Radius = raw.radius;
            point.IsMassModifying = false;
            point.RecalculateDists();
            point.RecalculateDirs();
            point.InvokeChanged((PipePoint.ChangeFlags)(-1));
        }
    }

    /// <summary>Continues the raw path by 1.5 units in the direction of its last step.</summary>
    public void AddPoint()
    {
        if (_path is null) return;
        List<RawPipePoint> points = rawPath.points;
        Vector3 position = Vector3.zero;
        if (points.Count > 0)
        {
            Vector3 last = points[^1].position;
            Vector3 d = points.Count > 1 ? (last - points[^2].position).normalized : Vector3.zero;
            position = last + 1.5f * (d == Vector3.zero ? Vector3.one : d);
        }
        var raw = new RawPipePoint { position = position, radius = 0.2f };
        points.Add(raw);
        _path.AppendPoint(raw);
    }

    /// <summary>Adds a point now and then; otherwise nudges a few random raw points and their radii.</summary>
    public void Randomize()
    {
        if (_path is null) return;
        if (Random.value < addPointChance)
        {
            AddPoint();
            return;
        }
        // A shuffled copy picks the points: the raw list keeps its order, which is the path's.
        List<RawPipePoint> shuffled = [.. rawPath.points];
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        int moved = Math.Min(maxPointsChangePerFrame, Random.Range(0, _path.PointsCount));
        foreach (RawPipePoint raw in shuffled.Take(moved))
        {
            raw.position += Random.insideUnitSphere * 0.015f;
            raw.radius = Math.Max(0.05f, raw.radius + (Random.value - 0.5f) * 0.01f);
        }
    }

    protected override void OnEnable() => Setup();

    protected override void OnDisable() => CleanUp();

    protected override void Update()
    {
        if (randomizeFrameInterval > 0 && Time.frameCount % randomizeFrameInterval == 0) Randomize();
        if (!autoRefresh) return;
        ProfilerUtils.BeginSample("TESTPIPEMESH_REFRESH");
        Refresh();
        ProfilerUtils.EndSample();
        ProfilerUtils.BeginSample("TESTPIPEMESH_WRITEMESH");
        _pipe?.WriteMesh();
        ProfilerUtils.EndSample();
    }
}
