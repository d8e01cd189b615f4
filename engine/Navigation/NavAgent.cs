namespace Velocrant.Engine;

/// <summary>
/// Walks its object over a <see cref="NavArea"/>. A destination is searched at once (<see cref="pathPending"/> is never
/// true); each frame, in scaled time, the agent reads its transform, speeds up or brakes along the path toward its next
/// corner, keeps to the ground's height and turns toward where it moves. Disabling it drops the path and the velocity and
/// leaves the transform; enabling it snaps it onto the area within half a unit, else it is off the area until warped.
/// Avoidance priority, radius and height are kept for callers; agents do not steer round each other.
/// </summary>
// Woken after the colliders built with it, so the area its first snap bakes already holds them.
[ExecutionOrder(10000)]
public sealed class NavAgent : SwitchableComponent
{
    private const float SnapReach = 0.5f;
    private const float Arrived = 1e-3f;

    private static readonly List<NavAgent> Live = new();
    private static bool _removals;

    [EditorField] private float _speed = 3.5f;
    [EditorField] private float _acceleration = 8f;
    [EditorField] private float _angularSpeed = 120f;
    [EditorField] private float _stoppingDistance;
    [EditorField] private float _radius = 0.5f;
    [EditorField] private float _height = 2f;
    [EditorField] private int _avoidancePriority = 50;

    private readonly List<Vector3> _corners = new();
    private NavArea? _area;
    private int _corner;
    private float _remaining;
    private Vector3 _velocity;
    private bool _onArea;

    static NavAgent() => EngineLoop.WorldReset += Live.Clear;

    public float speed { get => _speed; set => _speed = value; }

    public float acceleration { get => _acceleration; set => _acceleration = value; }

    /// <summary>Degrees per second the agent turns toward its motion.</summary>
    public float angularSpeed { get => _angularSpeed; set => _angularSpeed = value; }

    public float stoppingDistance { get => _stoppingDistance; set => _stoppingDistance = value; }

    public float radius { get => _radius; set => _radius = value; }

    public float height { get => _height; set => _height = value; }

    public int avoidancePriority { get => _avoidancePriority; set => _avoidancePriority = value; }

    /// <summary>Standing on a walkable area.</summary>
    public bool isOnNavMesh => _onArea && IsLive;

    public bool hasPath => _corners.Count > 0;

    public bool pathPending => false;

    /// <summary>The length of the path still to walk; 0 without a path.</summary>
    public float remainingDistance => hasPath ? _remaining : 0f;

    /// <summary>Exactly zero at rest.</summary>
    public Vector3 velocity => _velocity;

    /// <summary>Searches a path to the target, or to the reachable point nearest it; false when the agent is off the area or disabled.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh || !Locate(out NavGrid grid, out int node)) return false;
        if (!grid.FindPath(node, transform.position, target, _corners))
        {
            ResetPath();
            return true;
        }
        _corner = 1;
        _remaining = Remaining(transform.position);
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _remaining = 0f;
        _velocity = Vector3.zero;
    }

    /// <summary>Moves the agent to the position, snapped onto an area; false (and off the area) when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        transform.position = position;
        return _onArea = Snap();
    }

    internal override void HandleEnable()
    {
        Live.Add(this);
        _onArea = Snap();
    }

    internal override void HandleDisable()
    {
        ResetPath();
        _onArea = false;
        int i = Live.IndexOf(this);
        if (i < 0) return;
        Live[i] = null!;
        _removals = true;
    }

    /// <summary>One frame of every live agent, after Update.</summary>
    internal static void UpdateAll()
    {
        float dt = Time.deltaTime;
        int count = Live.Count;
        for (int i = 0; i < count; i++)
        {
            NavAgent? agent = Live[i];
            if (agent is null || !agent.IsLive) continue;
            try
            {
                agent.Step(dt);
            }
            catch (Exception e)
            {
                Debug.LogException(e, agent);
            }
        }
        if (!_removals) return;
        _removals = false;
        Live.RemoveAll(static a => a is null);
    }

    private void Step(float dt)
    {
        if (!_onArea || !hasPath || dt <= 0f) return;
        if (!Locate(out NavGrid grid, out _))
        {
            ResetPath();
            _onArea = false;
            return;
        }
        Vector3 position = transform.position;
        Vector3 toCorner = Flat(_corners[_corner] - position);
        // The speed eases up and brakes in time to stop at the end; the heading keeps to the path, so no corner is cut.
        float brake = MathF.Sqrt(2f * _acceleration * MathF.Max(0f, _remaining - _stoppingDistance));
        float pace = Mathf.MoveTowards(_velocity.magnitude, MathF.Min(_speed, brake), _acceleration * dt);
        _velocity = toCorner.normalized * pace;
        Vector3 move = _velocity * dt;
        if (move.sqrMagnitude >= toCorner.sqrMagnitude || toCorner.sqrMagnitude < 1e-8f)
        {
            move = toCorner;
            if (_corner < _corners.Count - 1) _corner++;
        }
        position += move;
        int node = grid.NodeAt(position, grid.CellSize + 0.5f);
        if (node >= 0) position.y = grid.Position(node).y;
        Turn(move, dt);
        transform.position = position;
        _remaining = Remaining(position);
        if (_remaining <= _stoppingDistance + Arrived) ResetPath();
    }

    private void Turn(Vector3 move, float dt)
    {
        if (move.sqrMagnitude < 1e-10f) return;
        Quaternion facing = Quaternion.LookRotation(move.normalized);
        transform.rotation = Quaternion.RotateTowards(transform.rotation, facing, _angularSpeed * dt);
    }

    /// <summary>Along the path from the position: to the next corner, then corner to corner.</summary>
    private float Remaining(Vector3 position)
    {
        float length = Flat(_corners[_corner] - position).magnitude;
        for (int i = _corner + 1; i < _corners.Count; i++) length += Flat(_corners[i] - _corners[i - 1]).magnitude;
        return length;
    }

    /// <summary>The grid and node under the agent, finding its area again when it left the last one.</summary>
    private bool Locate(out NavGrid grid, out int node)
    {
        grid = null!;
        node = -1;
        Vector3 position = transform.position;
        if (!(_area && _area!.isActiveAndEnabled && _area.Grid is { } known && known.NearestNode(position, SnapReach, out _) >= 0))
        {
            _area = NavArea.Under(position, SnapReach);
            if (_area is null) return false;
        }
        grid = _area!.Grid!;
        node = grid.NearestNode(position, SnapReach, out _);
        return node >= 0;
    }

    private bool Snap()
    {
        if (!Locate(out NavGrid grid, out _)) return false;
        grid.NearestNode(transform.position, SnapReach, out Vector3 point);
        transform.position = point;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
