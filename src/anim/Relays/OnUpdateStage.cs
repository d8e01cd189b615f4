namespace Quorvanta;

/// <summary>
/// Raises editor-bound events with the time step from the updater's per-frame, late and physics-step passes whose
/// stages are chosen, and optionally an interval event with the registered interval.
/// </summary>
public class OnUpdateStage : Behaviour, IUpdatee, IIntervalUpdatee
{
    private const UpdateType AllPasses = UpdateType.Normal | UpdateType.Late | UpdateType.Fixed;

    public LifecycleStage stages = LifecycleStage.Frame;
    public bool interval;
    public float intervalSeconds = 1f;
    public bool intervalRealtime;
    public UpdateEvent onUpdate = new();
    public UpdateEvent onLateUpdate = new();
    public UpdateEvent onFixedUpdate = new();
    public UpdateEvent onIntervalUpdate = new();

    public bool HasStage(LifecycleStage stage) => stages.Contains(stage);

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        (LifecycleStage stage, UpdateEvent? e) = type switch
        {
            UpdateType.Fixed => (LifecycleStage.PhysicsStep, onFixedUpdate),
            UpdateType.Late => (LifecycleStage.LateFrame, onLateUpdate),
            UpdateType.Normal => (LifecycleStage.Frame, onUpdate),
            _ => (LifecycleStage.None, null),
        };
        if (e is not null && HasStage(stage)) e.Invoke(dt);
    }

    public void DoUpdateInterval(Updater.IntervalUpdate entry) => onIntervalUpdate?.Invoke(entry.Interval);

    protected override void OnEnable()
    {
        Updater.Register(this, AllPasses, false);
        if (interval) Updater.RegisterInterval(this, intervalSeconds, -1, intervalRealtime);
    }

    protected override void OnDisable()
    {
        Updater.Unregister(this, AllPasses, false);
        Updater.UnregisterInterval(this);
    }

    [Serializable]
    public class UpdateEvent : EditorEvent<float>
    {
    }
}
