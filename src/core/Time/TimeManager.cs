namespace Quorvanta;

/// <summary>
/// Lets independent requests slow, speed up or stop game time: the engine's time scale is the product of every
/// entry's multiplier, or the latest overriding entry's alone, and the physics step follows it.
/// </summary>
public static partial class TimeManager
{
    public static readonly string nullIdentifier = "....timemanager.null.identifier....";

    /// <summary>The physics step rate at first use (50 for a step of 0.02 s).</summary>
    public static readonly float defaultFixedTimestep = 1f / Time.fixedDeltaTime;

    private static readonly List<TimeEntry> timeEntries = new();
    private static DummyMono? _timer;

    static TimeManager() => EngineLoop.WorldReset += timeEntries.Clear;

    /// <summary>The host of the expiry waits, made when there is none alive.</summary>
    public static DummyMono timer
    {
        get
        {
            if (!_timer)
            {
                _timer = DummyMono.Create("ZQ_TimeManager", "Timer");
                EngineObject.DontDestroyOnLoad(_timer.gameObject);
            }
            return _timer!;
        }
    }

    public static IReadOnlyList<TimeEntry> TimeEntries => timeEntries;

    public static float TimeScale
    {
        get
        {
            if (timeEntries.Count == 0) return 1f;
            for (int i = timeEntries.Count - 1; i >= 0; i--)
            {
                if (timeEntries[i].overrideMult) return timeEntries[i].multiplier;
            }
            float product = 1f;
            foreach (TimeEntry entry in timeEntries) product *= entry.multiplier;
            return product;
        }
    }

    /// <summary>Adds a request; a negative duration never expires, and a null identifier becomes <see cref="nullIdentifier"/>.</summary>
    public static TimeEntry Change(float mult, float duration, bool realtime, bool overrideMult, object? identifier)
    {
        if (mult == 0f && !realtime)
        {
            SuperLog.Log("Stupid time x0 and not realtime", null, "TimeManager", new Color(1f, 0f, 0f, 1f), Debug.LogError);
        }
        var entry = new TimeEntry
        {
            multiplier = mult,
            duration = duration >= 0f ? duration : -1f,
            realtime = realtime,
            overrideMult = overrideMult,
            identifier = identifier ?? nullIdentifier,
        };
        AddTimeEntry(entry);
        return entry;
    }

    public static void AddTimeEntry(params TimeEntry[] entries)
    {
        foreach (TimeEntry entry in entries)
        {
            timeEntries.Add(entry);
            if (entry.duration >= 0f) entry.expiry = timer.TWLEWait(entry.duration, entry.realtime, () => Expire(entry));
        }
        UpdateTimeScale();
    }

    /// <summary>The entries whose identifier is, or equals, <paramref name="identifier"/>; none for null.</summary>
    public static List<TimeEntry> FindTimeEntries(object? identifier)
    {
        var found = new List<TimeEntry>();
        if (identifier is null) return found;
        foreach (TimeEntry entry in timeEntries)
        {
            if (ReferenceEquals(entry.identifier, identifier) || Equals(entry.identifier, identifier)) found.Add(entry);
        }
        return found;
    }

    public static void RemoveTimeEntries(object? identifier) => RemoveTimeEntry(FindTimeEntries(identifier).ToArray());

    /// <summary>Removes each entry and runs its removal callback, listed or not; a pending expiry is stopped so it cannot run it again.</summary>
    public static void RemoveTimeEntry(params TimeEntry[] entries)
    {
        foreach (TimeEntry entry in entries)
        {
            timeEntries.Remove(entry);
            if (entry.expiry is { } expiry)
            {
                entry.expiry = null;
                if (_timer) _timer!.StopCoroutine(expiry);
            }
            entry.onRemove?.Invoke();
        }
        UpdateTimeScale();
    }

    public static void UpdateTimeScale()
    {
        float s = TimeScale;
        Time.timeScale = s;
        Time.fixedDeltaTime = s * (1f / defaultFixedTimestep);
    }

    private static void Expire(TimeEntry entry)
    {
        entry.expiry = null;
        RemoveTimeEntry(entry);
    }
}
