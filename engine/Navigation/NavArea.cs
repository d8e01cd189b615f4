namespace Velocrant.Engine;

/// <summary>
/// The walkable area of a stage: placed on the stage's root, it is baked on first use from the standing solid
/// colliders below it (not triggers, not colliders that move with a body or a controller). Agents use the live area
/// whose cells lie under them.
/// </summary>
public sealed class NavArea : SwitchableComponent
{
    private static readonly List<NavArea> Live = new();
    private static readonly List<Collider> Colliders = new();

    [EditorField] private float _cellSize = 0.5f;
    [EditorField] private float _agentRadius = 0.5f;
    [EditorField] private float _agentHeight = 2f;
    [EditorField] private float _maxSlope = 45f;
    [EditorField] private float _stepHeight = 0.4f;

    private NavGrid? _grid;
    private bool _baked;

    static NavArea() => EngineLoop.WorldReset += Live.Clear;

    public float cellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    /// <summary>How far walkable surfaces keep from edges and walls.</summary>
    public float agentRadius
    {
        get => _agentRadius;
        set => Change(ref _agentRadius, value);
    }

    /// <summary>The headroom a walkable surface needs under whatever is above it.</summary>
    public float agentHeight
    {
        get => _agentHeight;
        set => Change(ref _agentHeight, value);
    }

    /// <summary>The steepest walkable top, in degrees.</summary>
    public float maxSlope
    {
        get => _maxSlope;
        set => Change(ref _maxSlope, value);
    }

    public float stepHeight
    {
        get => _stepHeight;
        set => Change(ref _stepHeight, value);
    }

    /// <summary>The baked grid, baked now if it has not been; null when the area holds no solid collider.</summary>
    public NavGrid? Grid
    {
        get
        {
            if (!_baked) Bake();
            return _grid;
        }
    }

    /// <summary>The first live area with a walkable surface within <paramref name="reach"/> of the position.</summary>
    public static NavArea? Under(Vector3 position, float reach)
    {
        foreach (NavArea area in Live)
        {
            if (area.Grid is { } grid && grid.NearestNode(position, reach, out _) >= 0) return area;
        }
        return null;
    }

    internal override void HandleEnable() => Live.Add(this);

    internal override void HandleDisable() => Live.Remove(this);

    private void Bake()
    {
        _baked = true;
        gameObject.GetComponentsInChildren(false, Colliders);
        Colliders.RemoveAll(static c => !c.enabled || c.isTrigger || c.IsMover);
        _grid = Colliders.Count == 0 ? null : NavGridBaker.Bake(Colliders, this);
        if (_grid is null) Debug.LogError($"The walkable area {name} has no solid collider to walk on", this);
        Colliders.Clear();
    }

    private void Change(ref float field, float value)
    {
        field = value;
        _baked = false;
    }
}
