using System.Collections;

namespace Quorvanta;

/// <summary>
/// Steps plain enumerator routines once per frame through the updater, each owned by a behaviour: a routine whose
/// owner is gone is dropped, one whose owner is inactive or disabled waits. What a routine yields is ignored.
/// </summary>
public class RoutineRunner : Behaviour, IUpdatee
{
    private const int OwnerScratchSlot = 1978344;

    private static RoutineRunner? _global;
    private static readonly List<(IEnumerator Routine, Behaviour? Owner)> _CachedToAdd = new(4);
    private static readonly List<IEnumerator> _CachedToRemove = new(4);

    public Dictionary<IEnumerator, Behaviour?> Routines { get; } = new();

    public bool IsUpdating { get; private set; }

    public static RoutineRunner Global
    {
        get
        {
            if (!_global)
            {
                DummyMono host = DummyMono.Create("ZQ_RoutineRunner", "ZQ_RoutineRunner");
                DontDestroyOnLoad(host.gameObject);
                _global = host.gameObject.AddComponent<RoutineRunner>();
            }
            return _global!;
        }
    }

    /// <summary>Steps the routine once now and keeps it only when that step did not end it.</summary>
    public void AddRoutine(IEnumerator routine, Behaviour? owner)
    {
        if (!routine.MoveNext()) return;
        if (IsUpdating) _CachedToAdd.Add((routine, owner));
        else Routines[routine] = owner;
    }

    public void RemoveRoutine(IEnumerator routine)
    {
        if (IsUpdating) _CachedToRemove.Add(routine);
        else Routines.Remove(routine);
    }

    /// <summary>Removes every routine of the owner; a destroyed owner matches an absent one.</summary>
    public void RemoveRoutine(Behaviour? owner)
    {
        if (IsUpdating)
        {
            foreach (KeyValuePair<IEnumerator, Behaviour?> pair in Routines)
            {
                if (pair.Value == owner) _CachedToRemove.Add(pair.Key);
            }
            return;
        }
        List<IEnumerator> matches = Routines.Where(pair => pair.Value == owner).Select(static pair => pair.Key)
            .ToCachedList(OwnerScratchSlot);
        foreach (IEnumerator routine in matches) Routines.Remove(routine);
    }

    protected override void OnEnable() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisable() => Updater.Unregister(this, UpdateType.Normal, false);

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        IsUpdating = true;
        foreach (KeyValuePair<IEnumerator, Behaviour?> pair in Routines)
        {
            Behaviour? owner = pair.Value;
            if (!owner)
            {
                _CachedToRemove.Add(pair.Key);
                continue;
            }
            if (!owner!.isActiveAndEnabled) continue;
            if (!pair.Key.MoveNext()) _CachedToRemove.Add(pair.Key);
        }
        IsUpdating = false;
        foreach (IEnumerator routine in _CachedToRemove) Routines.Remove(routine);
        _CachedToRemove.Clear();
        foreach ((IEnumerator routine, Behaviour? owner) in _CachedToAdd) Routines[routine] = owner;
        _CachedToAdd.Clear();
    }
}
