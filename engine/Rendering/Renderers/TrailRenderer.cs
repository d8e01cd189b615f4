namespace Velocrant.Engine;

/// <summary>
/// Leaves a strip behind its moving object: a point is kept each time the object has moved
/// <see cref="minVertexDistance"/> from the last one, and points older than <see cref="time"/> seconds fade out.
/// The newest end follows the object and has the start width and colour.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [EditorField] private float _time = 5f;
    [EditorField] private float _minVertexDistance = 0.1f;
    [EditorField] private bool _emitting = true;
    [EditorField] private bool _autodestruct;
    [EditorField] private RibbonStyle _style = new();
    private readonly List<(Vector3 Position, float Time)> _points = [];
    private readonly List<Vector3> _strip = [];
    private Mesh? _mesh;
    private bool _hadPoints;

    public TrailRenderer()
    {
        sharedMaterial = BuiltinMaterials.Line;
    }

    /// <summary>How long a point stays, in seconds of game time.</summary>
    public float time
    {
        get => _time;
        set => _time = value;
    }

    public float minVertexDistance
    {
        get => _minVertexDistance;
        set => _minVertexDistance = Mathf.Max(0f, value);
    }

    /// <summary>Whether new points are added as the object moves.</summary>
    public bool emitting
    {
        get => _emitting;
        set => _emitting = value;
    }

    /// <summary>Destroys the object once its trail has had points and has none left.</summary>
    public bool autodestruct
    {
        get => _autodestruct;
        set => _autodestruct = value;
    }

    public int positionCount => _points.Count;

    public float startWidth { get => _style.StartWidth; set => _style.StartWidth = value; }

    public float endWidth { get => _style.EndWidth; set => _style.EndWidth = value; }

    public float widthMultiplier { get => _style.WidthMultiplier; set => _style.WidthMultiplier = value; }

    public Color startColor { get => _style.StartColor; set => _style.StartColor = value; }

    public Color endColor { get => _style.EndColor; set => _style.EndColor = value; }

    public AnimationCurve? widthCurve { get => _style.WidthCurve; set => _style.WidthCurve = value; }

    public Gradient? colorGradient { get => _style.ColorGradient; set => _style.ColorGradient = value; }

    public override Bounds localBounds
    {
        get
        {
            Matrix4x4 toLocal = transform.worldToLocalMatrix;
            return BoundsMath.Around(_points.ConvertAll(p => toLocal.MultiplyPoint3x4(p.Position)).ToArray());
        }
    }

    /// <summary>The kept point at <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index < (uint)_points.Count) return _points[index].Position;
        Debug.LogError($"{name}: trail point {index} is outside its {_points.Count} points.", this);
        return Vector3.zero;
    }

    public int GetPositions(Vector3[] positions)
    {
        int count = Math.Min(positions.Length, _points.Count);
        for (int i = 0; i < count; i++) positions[i] = _points[i].Position;
        return count;
    }

    public void AddPosition(Vector3 position) => _points.Add((position, Time.time));

    public void Clear() => _points.Clear();

    /// <summary>Every live trail follows its object, after the frame's movement.</summary>
    internal static void AdvanceAll()
    {
        List<TrailRenderer> trails = RenderRegistry.Trails;
        for (int i = 0; i < trails.Count; i++) trails[i].Advance();
    }

    /// <summary>Keeps and drops points after the frame's movement (called after LateUpdate).</summary>
    private void Advance()
    {
        float now = Time.time;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > _time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        Vector3 here = transform.position;
        if (_emitting && (_points.Count == 0 || (here - _points[^1].Position).magnitude >= _minVertexDistance)) _points.Add((here, now));
        if (_points.Count > 0) _hadPoints = true;
        else if (_autodestruct && _hadPoints) Destroy(gameObject);
    }

    internal override void Submit(CameraDrawContext context)
    {
        if (sharedMaterial is not { } material) return;
        _strip.Clear();
        Vector3 head = transform.position;
        _strip.Add(head);
        for (int i = _points.Count - 1; i >= 0; i--)
        {
            if (_strip.Count > 1 || (_points[i].Position - head).sqrMagnitude > 1e-8f) _strip.Add(_points[i].Position);
        }
        if (_strip.Count < 2) return;
        _mesh ??= new Mesh { name = "Trail strip" };
        _mesh.MarkDynamic();
        Ribbon.Build(_mesh, _strip, false, context.CameraPosition, _style);
        context.Add(_mesh, 0, material, Matrix4x4.identity, BlockAt(0), sortingLayerID, sortingOrder);
        isVisible = true;
    }

    internal override void HandleEnable()
    {
        base.HandleEnable();
        if (IsLive) RenderRegistry.Trails.Add(this);
    }

    internal override void HandleDisable()
    {
        RenderRegistry.Trails.Remove(this);
        base.HandleDisable();
    }

    internal override void HandleDestroy()
    {
        if (_mesh is not null) DestroyImmediate(_mesh);
        _mesh = null;
    }
}
