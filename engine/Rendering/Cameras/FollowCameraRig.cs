namespace Velocrant.Engine;

/// <summary>
/// Orbits its object around <see cref="Follow"/> and aims it at <see cref="LookAt"/>. The horizontal axis is the orbit
/// angle in degrees; the vertical axis blends the bottom (0), middle (0.5) and top (1) orbits. A solid between the
/// followed object and the camera pulls the camera in front of it, so the object stays in view.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    private readonly CameraOrbit[] _orbits = [new(0.5f, 4f), new(2.5f, 6f), new(6f, 4f)];
    [EditorField] private float _lookAtHeight;
    [EditorField] private float _collisionPivotHeight = 1f;
    [EditorField] private float _collisionMargin = 0.3f;
    [EditorField] private int _collisionMask = Physics.DefaultRaycastLayers;
    private Vector3 _damped;
    private Vector3 _placed = new(float.NaN, float.NaN, float.NaN);

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public CameraAxis XAxis { get; } = new();

    public CameraAxis YAxis { get; } = new() { Value = 0.5f };

    /// <summary>Height above <see cref="LookAt"/> of the point the camera aims at: a body's chest rather than its feet.</summary>
    public float LookAtHeight
    {
        get => _lookAtHeight;
        set => _lookAtHeight = value;
    }

    /// <summary>Height above <see cref="Follow"/> of the point the collision check looks from (the body, not the feet).</summary>
    public float CollisionPivotHeight
    {
        get => _collisionPivotHeight;
        set => _collisionPivotHeight = value;
    }

    /// <summary>How far in front of a solid the pulled-in camera stays.</summary>
    public float CollisionMargin
    {
        get => _collisionMargin;
        set => _collisionMargin = value;
    }

    public int CollisionMask
    {
        get => _collisionMask;
        set => _collisionMask = value;
    }

    /// <summary>The orbit by index: 0 bottom, 1 middle, 2 top; null and a logged error for another index.</summary>
    public CameraOrbit? GetRig(int index)
    {
        if ((uint)index < (uint)_orbits.Length) return _orbits[index];
        Debug.LogError($"A follow-camera rig has orbits 0 to 2, not {index}.");
        return null;
    }

    /// <summary>Where the camera sits for the current axis values, before damping.</summary>
    public Vector3 OrbitPosition()
    {
        if (Follow == null) return transform.position;
        float y = Mathf.Clamp01(YAxis.Value);
        CameraOrbit from = y < 0.5f ? _orbits[0] : _orbits[1];
        CameraOrbit to = y < 0.5f ? _orbits[1] : _orbits[2];
        float t = y < 0.5f ? y * 2f : (y - 0.5f) * 2f;
        float height = Mathf.Lerp(from.Height, to.Height, t);
        float radius = Mathf.Lerp(from.Radius, to.Radius, t);
        Quaternion around = Quaternion.Euler(0f, XAxis.Value, 0f);
        return Follow.position + Vector3.up * height + around * (Vector3.back * radius);
    }

    protected override void LateUpdate()
    {
        if (Follow == null) return;
        Vector3 goal = OrbitPosition();
        CameraOrbit middle = _orbits[1];
        float dt = Time.deltaTime;
        // Damping runs on the unobstructed place, unless something else moved the camera since.
        Vector3 at = transform.position == _placed ? _damped : transform.position;
        _damped = new Vector3(
            Damp(at.x, goal.x, middle.XDamping, dt),
            Damp(at.y, goal.y, middle.YDamping, dt),
            Damp(at.z, goal.z, middle.ZDamping, dt));
        transform.position = Unobstructed(_damped);
        _placed = transform.position;
        Transform? target = LookAt != null ? LookAt : Follow;
        Vector3 view = target.position + Vector3.up * LookAtHeight - transform.position;
        if (view.sqrMagnitude > 1e-8f) transform.rotation = Quaternion.LookRotation(view, Vector3.up);
    }

    /// <summary>The camera's place pulled in to just before the nearest solid between the pivot and it.</summary>
    private Vector3 Unobstructed(Vector3 wanted)
    {
        Vector3 pivot = Follow!.position + Vector3.up * CollisionPivotHeight;
        Vector3 toCamera = wanted - pivot;
        float distance = toCamera.magnitude;
        if (distance < 1e-4f) return wanted;
        float nearest = distance;
        foreach (RaycastHit hit in Physics.RaycastAll(pivot, toCamera / distance, distance + CollisionMargin, CollisionMask, QueryTriggerInteraction.Ignore))
        {
            if (hit.collider.transform.IsChildOf(Follow)) continue;
            nearest = Mathf.Min(nearest, hit.distance - CollisionMargin);
        }
        return pivot + toCamera / distance * Mathf.Max(0f, nearest);
    }

    private static float Damp(float current, float goal, float damping, float dt) =>
        damping <= 0f || dt <= 0f ? goal : Mathf.Lerp(current, goal, 1f - Mathf.Exp(-dt / damping));
}
