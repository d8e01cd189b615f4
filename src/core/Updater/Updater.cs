namespace Quorvanta;

/// <summary>
/// The framework's per-frame dispatcher: six sets (normal, physics step and late, each in scaled and in real time)
/// and interval callbacks, on a host object that is made on first use and survives scene loads.
/// </summary>
public partial class Updater : Behaviour
{
    private static Updater? _universal;

    public readonly UpdateSet NormalSet = new(UpdateType.Normal, false);
    public readonly UpdateSet FixedSet = new(UpdateType.Fixed, false);
    public readonly UpdateSet LateSet = new(UpdateType.Late, false);
    public readonly UpdateSet NormalSetRealtime = new(UpdateType.Normal, true);
    public readonly UpdateSet FixedSetRealtime = new(UpdateType.Fixed, true);
    public readonly UpdateSet LateSetRealtime = new(UpdateType.Late, true);

    private UpdateSet[]? _allSets;

    public bool IsIntervalUpdating { get; private set; }

    public List<IntervalUpdate> IntervalUpdates_QueuedAdds { get; } = new();

    public List<IntervalUpdate> IntervalUpdates { get; } = new();

    /// <summary>The updater, made when there is none alive.</summary>
    public static Updater Universal
    {
        get
        {
            if (!_universal) _universal = CreateMono();
            return _universal!;
        }
    }

    public static bool NotCreated => !_universal;

    private UpdateSet[] AllSets => _allSets ??= [NormalSet, FixedSet, LateSet, NormalSetRealtime, FixedSetRealtime, LateSetRealtime];

    public static Updater CreateMono()
    {
        DummyMono host = DummyMono.Create("ZQ_Updater", "ZQ_Updater");
        DontDestroyOnLoad(host.gameObject);
        return host.gameObject.AddComponent<Updater>();
    }

    public static void Register(IUpdatee iu, UpdateType updateType, bool realtime) => Universal.DoRegister(iu, updateType, realtime);

    public static void Unregister(IUpdatee iu, UpdateType updateType, bool realtime)
    {
        if (!NotCreated) _universal!.DoUnregister(iu, updateType, realtime);
    }

    public static void UnregisterAll(IUpdatee iu)
    {
        if (!NotCreated) _universal!.DoUnregisterAll(iu);
    }

    public static bool IsRegistered(IUpdatee iu) => !NotCreated && _universal!.CheckIsRegistered(iu);

    public static IntervalUpdate RegisterInterval(IIntervalUpdatee iu, float interval, int count, bool realtime) =>
        Universal.DoRegisterInterval(iu, interval, count, realtime);

    /// <summary>Marks the updatee's listed entries; entries still queued this pass are not marked.</summary>
    public static void UnregisterInterval(IIntervalUpdatee iu)
    {
        if (!NotCreated) _universal!.DoUnregisterInterval(iu);
    }

    public static void UnregisterInterval(IntervalUpdate iu)
    {
        if (!NotCreated) _universal!.DoUnregisterInterval(iu);
    }

    public void DoRegister(IUpdatee iu, UpdateType updateType, bool realtime)
    {
        if (updateType.Contains(UpdateType.Normal)) SetOf(UpdateType.Normal, realtime).Add(iu);
        if (updateType.Contains(UpdateType.Fixed)) SetOf(UpdateType.Fixed, realtime).Add(iu);
        if (updateType.Contains(UpdateType.Late)) SetOf(UpdateType.Late, realtime).Add(iu);
    }

    public void DoUnregister(IUpdatee iu, UpdateType updateType, bool realtime)
    {
        if (updateType.Contains(UpdateType.Normal)) SetOf(UpdateType.Normal, realtime).Remove(iu);
        if (updateType.Contains(UpdateType.Fixed)) SetOf(UpdateType.Fixed, realtime).Remove(iu);
        if (updateType.Contains(UpdateType.Late)) SetOf(UpdateType.Late, realtime).Remove(iu);
    }

    public void DoUnregisterAll(IUpdatee iu)
    {
        DoUnregister(iu, UpdateType.Normal | UpdateType.Fixed | UpdateType.Late, true);
        DoUnregister(iu, UpdateType.Normal | UpdateType.Fixed | UpdateType.Late, false);
    }

    public bool CheckIsRegistered(IUpdatee iu)
    {
        foreach (UpdateSet set in AllSets)
        {
            if (set.Contains(iu)) return true;
        }
        return false;
    }

    public IntervalUpdate DoRegisterInterval(IIntervalUpdatee iu, float interval, int count, bool realtime)
    {
        var entry = new IntervalUpdate(iu, interval, count, realtime);
        (IsIntervalUpdating ? IntervalUpdates_QueuedAdds : IntervalUpdates).Add(entry);
        return entry;
    }

    public void DoUnregisterInterval(IIntervalUpdatee iu)
    {
        foreach (IntervalUpdate entry in IntervalUpdates)
        {
            if (entry.Updatee == iu) entry.MarkRemove();
        }
    }

    public void DoUnregisterInterval(IntervalUpdate iu) => iu.MarkRemove();

    protected override void Update()
    {
        NormalSet.Update(Time.deltaTime);
        NormalSetRealtime.Update(Time.unscaledDeltaTime);
        UpdateIntervals();
    }

    protected override void LateUpdate()
    {
        LateSet.Update(Time.deltaTime);
        LateSetRealtime.Update(Time.unscaledDeltaTime);
    }

    protected override void FixedUpdate()
    {
        FixedSet.Update(Time.fixedDeltaTime);
        FixedSetRealtime.Update(Time.fixedUnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        foreach (UpdateSet set in AllSets) set.Clear();
        IntervalUpdates_QueuedAdds.Clear();
        IntervalUpdates.Clear();
    }

    private UpdateSet SetOf(UpdateType type, bool realtime) => type switch
    {
        UpdateType.Normal => realtime ? NormalSetRealtime : NormalSet,
        UpdateType.Fixed => realtime ? FixedSetRealtime : FixedSet,
        _ => realtime ? LateSetRealtime : LateSet,
    };

    /// <summary>Time beyond an interval is dropped, not carried over; entries that ran out are removed after the pass.</summary>
    private void UpdateIntervals()
    {
        IntervalUpdates.AddRange(IntervalUpdates_QueuedAdds);
        IntervalUpdates_QueuedAdds.Clear();
        IsIntervalUpdating = true;
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        bool anyMarked = false;
        for (int i = 0; i < IntervalUpdates.Count; i++)
        {
            IntervalUpdate entry = IntervalUpdates[i];
            if (!entry.CanContinue())
            {
                entry.MarkRemove();
                anyMarked = true;
                continue;
            }
            entry.Continue(entry.Realtime ? unscaled : scaled);
            anyMarked |= entry.IsMarkedRemove;
        }
        IsIntervalUpdating = false;
        if (anyMarked) IntervalUpdates.RemoveAll(static e => e.IsMarkedRemove);
    }
}
