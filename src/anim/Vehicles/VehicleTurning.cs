namespace Quorvanta;

/// <summary>
/// Turns a vehicle body to face its direction of travel by dragging a virtual back wheel behind it like a trailer
/// hitch; it never moves the vehicle itself.
/// </summary>
public class VehicleTurning : Behaviour, IUpdatee
{
    public Transform? customTurnRoot;
    public Transform? backWheel;
    public Transform? customWheelParent;
    public float mixWithCurrent = 3f;

    public bool ShouldDestroyBackWheel { get; private set; }

    public float Distance { get; private set; }

    public Transform TurnRoot => customTurnRoot ? customTurnRoot! : transform;

    public Transform? BackWheelParent => customWheelParent ? customWheelParent : transform.parent;

    protected override void OnEnable()
    {
        if (!backWheel)
        {
            enabled = false;
            return;
        }
        if (backWheel != transform && backWheel!.IsChildOf(transform))
        {
            // A wheel inside the vehicle would turn with it and could never trail.
            backWheel.SetParent(BackWheelParent, true);
            ShouldDestroyBackWheel = true;
        }
        Distance = Vector3.Distance(transform.position, backWheel.position);
        Updater.Register(this, UpdateType.Late, false);
    }

    protected override void OnDisable() => Updater.Unregister(this, UpdateType.Late, false);

    protected override void OnDestroy()
    {
        if (backWheel && ShouldDestroyBackWheel) DestroyImmediate(backWheel!.gameObject);
    }

    public void ResetWheel()
    {
        if (!backWheel) return;
        Transform root = TurnRoot;
        backWheel!.position = root.position - root.forward.normalized * Distance;
    }

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        if (!backWheel) return;
        Transform root = TurnRoot;
        Vector3 p = root.position;
        Vector3 spot = p + (backWheel!.position - p).normalized * Distance;
        if (mixWithCurrent > 0f)
        {
            Vector3 behind = p - root.forward.normalized * Distance;
            spot = Vector3.Lerp(spot, behind, Mathf.Clamp01(mixWithCurrent * dt));
        }
        backWheel.position = spot;
        Quaternion facing = Quaternion.LookRotation(p - spot, Vector3.up);
        root.rotation = facing;
        backWheel.rotation = facing;
    }
}
