namespace Quorvanta;

/// <summary>Spins a wheel model by the distance its object travelled since the last frame.</summary>
public class VehicleWheel : Behaviour
{
    public float radius = 1f;
    public float mult = 1f;
    public Axis axes = Axis.Z;
    public Axis fwAxes = Axis.X;

    public bool Spinning { get; set; } = true;

    [NonSerialized] public Vector3 axesDir;
    [NonSerialized] public Vector3 fwAxesDir;
    [NonSerialized] public Transform? myTransform;
    [NonSerialized] public Transform? myParent;
    [NonSerialized] public Vector3? lastPos;
    [NonSerialized] public Vector3 lastDiff;
    [NonSerialized] public float lastSpin;

    protected override void Awake()
    {
        axesDir = axes.Dir();
        fwAxesDir = fwAxes.Dir();
        myTransform = transform;
        myParent = transform.parent;
    }

    protected override void OnDisable() => lastPos = null;

    protected override void LateUpdate()
    {
        if (!Spinning || radius == 0f) return;
        Vector3 pos = myTransform!.position;
        float d = 0f;
        if (lastPos is Vector3 last)
        {
            lastDiff = pos - last;
            Vector3 forward = myParent ? myParent!.TransformDirection(fwAxesDir) : fwAxesDir;
            d = lastDiff.magnitude;
            if (Vector3.Dot(lastDiff, forward) < 0f) d = -d;
        }
        // Rolling turns a wheel by the arc over its radius: a bigger wheel turns less, not more.
        float angle = mult * d / radius * 360f / (2f * Mathf.PI);
        lastSpin = angle;
        myTransform.localRotation = Quaternion.AngleAxis(angle, axesDir) * myTransform.localRotation;
        lastPos = pos;
    }
}
