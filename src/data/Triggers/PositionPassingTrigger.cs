namespace Quorvanta;

/// <summary>
/// Fires when the reference passes by: the distance to it turns from shrinking to growing (or back) while it is
/// within <see cref="radius"/>.
/// </summary>
public sealed class PositionPassingTrigger : Behaviour, IUpdatee
{
    public Transform? reference;
    public float radius = 1f;
    public EditorEvent? onPassing = new();

    /// <summary>The squared distance of the latest update.</summary>
    public float? PrevDistSqr1 { get; private set; }

    /// <summary>The squared distance of the update before.</summary>
    public float? PrevDistSqr2 { get; private set; }

    /// <summary>Another transform starts a new history; the same one keeps it.</summary>
    public Transform? Reference
    {
        get => reference;
        set
        {
            if (ReferenceEquals(reference, value)) return;
            reference = value;
            PrevDistSqr1 = null;
            PrevDistSqr2 = null;
        }
    }

    protected override void OnEnable() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisable() => Updater.Unregister(this, UpdateType.Normal, false);

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        if (!reference) return;
        float d = (reference!.position - transform.position).sqrMagnitude;
        if (PrevDistSqr1 is { } p1 && PrevDistSqr2 is { } p2 && Trend(d - p1) != Trend(p1 - p2) && d <= radius * radius)
            onPassing?.Invoke();
        PrevDistSqr2 = PrevDistSqr1;
        PrevDistSqr1 = d;
    }

    // An unchanged distance counts as growing.
    private static int Trend(float change) => change >= 0 ? 1 : -1;
}
