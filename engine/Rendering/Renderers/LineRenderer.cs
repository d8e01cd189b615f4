namespace Velocrant.Engine;

/// <summary>Draws a strip through its positions, turned to each camera, blended, with width and colour along it.</summary>
public sealed class LineRenderer : Renderer
{
    [EditorField] private List<Vector3> _positions = [];
    [EditorField] private bool _useWorldSpace = true;
    [EditorField] private bool _loop;
    [EditorField] private RibbonStyle _style = new();
    private Mesh? _strip;

    public LineRenderer()
    {
        sharedMaterial = BuiltinMaterials.Line;
    }

    public int positionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0)
            {
                Debug.LogError($"{name}: a line cannot have {value} positions.", this);
                return;
            }
            while (_positions.Count < value) _positions.Add(Vector3.zero);
            if (_positions.Count > value) _positions.RemoveRange(value, _positions.Count - value);
        }
    }

    /// <summary>Whether positions are world points (true) or points in the object's space.</summary>
    public bool useWorldSpace
    {
        get => _useWorldSpace;
        set => _useWorldSpace = value;
    }

    /// <summary>Joins the last position back to the first.</summary>
    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    public float startWidth { get => _style.StartWidth; set => _style.StartWidth = value; }

    public float endWidth { get => _style.EndWidth; set => _style.EndWidth = value; }

    public float widthMultiplier { get => _style.WidthMultiplier; set => _style.WidthMultiplier = value; }

    public Color startColor { get => _style.StartColor; set => _style.StartColor = value; }

    public Color endColor { get => _style.EndColor; set => _style.EndColor = value; }

    /// <summary>Width along the line (times the multiplier) in place of the start and end widths when it has keys.</summary>
    public AnimationCurve? widthCurve { get => _style.WidthCurve; set => _style.WidthCurve = value; }

    /// <summary>Colour along the line in place of the start and end colours when set.</summary>
    public Gradient? colorGradient { get => _style.ColorGradient; set => _style.ColorGradient = value; }

    public override Bounds localBounds
    {
        get
        {
            if (!_useWorldSpace) return BoundsMath.Around(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));
            Matrix4x4 toLocal = transform.worldToLocalMatrix;
            return BoundsMath.Around(_positions.ConvertAll(p => toLocal.MultiplyPoint3x4(p)).ToArray());
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (!ValidIndex(index)) return;
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => ValidIndex(index) ? _positions[index] : Vector3.zero;

    /// <summary>Sets the positions to <paramref name="positions"/>, which also sets the count.</summary>
    public void SetPositions(Vector3[] positions)
    {
        _positions.Clear();
        if (positions is not null) _positions.AddRange(positions);
    }

    /// <summary>Copies up to the array's length of positions; returns how many were copied.</summary>
    public int GetPositions(Vector3[] positions)
    {
        int count = Math.Min(positions.Length, _positions.Count);
        _positions.CopyTo(0, positions, 0, count);
        return count;
    }

    internal override void Submit(CameraDrawContext context)
    {
        if (_positions.Count < 2 || sharedMaterial is not { } material) return;
        _strip ??= new Mesh { name = "Line strip" };
        _strip.MarkDynamic();
        if (_useWorldSpace)
        {
            Ribbon.Build(_strip, _positions, _loop, context.CameraPosition, _style);
            context.Add(_strip, 0, material, Matrix4x4.identity, BlockAt(0), sortingLayerID, sortingOrder);
        }
        else
        {
            Vector3 eye = transform.InverseTransformPoint(context.CameraPosition);
            Ribbon.Build(_strip, _positions, _loop, eye, _style);
            context.Add(_strip, 0, material, transform.localToWorldMatrix, BlockAt(0), sortingLayerID, sortingOrder);
        }
        isVisible = true;
    }

    internal override void HandleDestroy()
    {
        if (_strip is not null) DestroyImmediate(_strip);
        _strip = null;
    }

    private bool ValidIndex(int index)
    {
        if ((uint)index < (uint)_positions.Count) return true;
        Debug.LogError($"{name}: position {index} is outside the line's {_positions.Count} positions.", this);
        return false;
    }
}
