namespace Velocrant.Engine;

/// <summary>
/// Orbits its object around <see cref="Follow"/> and aims it at <see cref="LookAt"/>. The horizontal axis is the orbit
/// angle in degrees; the vertical axis blends the bottom (0), middle (0.5) and top (1) orbits.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    private readonly CameraOrbit[] _orbits = [new(0.5f, 4f), new(2.5f, 6f), new(6f, 4f)];

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public CameraAxis XAxis { get; } = new();

    public CameraAxis YAxis { get; } = new() { Value = 0.5f };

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
        Vector3 at = transform.position;
        transform.position = new Vector3(
            Damp(at.x, goal.x, middle.XDamping, dt),
            Damp(at.y, goal.y, middle.YDamping, dt),
            Damp(at.z, goal.z, middle.ZDamping, dt));
        Transform? target = LookAt != null ? LookAt : Follow;
        Vector3 view = target.position - transform.position;
        if (view.sqrMagnitude > 1e-8f) transform.rotation = Quaternion.LookRotation(view, Vector3.up);
    }

    private static float Damp(float current, float goal, float damping, float dt) =>
        damping <= 0f || dt <= 0f ? goal : Mathf.Lerp(current, goal, 1f - Mathf.Exp(-dt / damping));
}
