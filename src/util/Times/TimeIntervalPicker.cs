namespace Quorvanta.Times;

/// <summary>
/// Windows that repeat from a start date (for instance every 7 days, open for 2 days), calendar-aware:
/// a picker month is a calendar month, so consecutive windows need not be equally far apart.
/// Windows are worked out on demand from a copy of the schedule taken when the first one is needed;
/// after editing the schedule, call <see cref="RefreshCalculated"/>.
/// </summary>
[Serializable]
public class TimeIntervalPicker
{
    /// <summary>How many windows the cache keeps at most; it thins itself out rather than grow.</summary>
    private const int MaxKeptWindows = 64;

    [EditorField] private IntervalModes mode = IntervalModes.StartToStart;
    [EditorField, TimePicker.Boxed] private TimePicker startFrom = new(2000, 1, 1);
    [EditorField, TimePicker.Boxed, TimePicker.NoPopup] private TimePicker interval = new(0, 0, 0, 0, 0, 0);
    [EditorField, TimePicker.Boxed, TimePicker.NoPopup] private TimePicker duration = new(0, 0, 0, 0, 0, 0);

    // Window 0 and every window whose index is a multiple of the stride, ascending; plus the last one
    // worked out, so walking forward window by window costs one step each.
    private readonly List<IntervalValue> _kept = [];
    private int _keptStride = 1;
    private IntervalValue? _lastWorkedOut;
    private Schedule? _schedule;

    /// <summary>How <see cref="Interval"/> is measured between consecutive windows.</summary>
    public enum IntervalModes
    {
        StartToStart = 0,
        EndToStart = 1,
        StartToEnd = 2,
        EndToEnd = 3,
    }

    /// <summary>Window number <see cref="index"/>, from <see cref="start"/> to <see cref="end"/>, both included.</summary>
    public struct IntervalValue(int index, DateTime start, DateTime end)
    {
        public int index = index;
        public DateTime start = start;
        public DateTime end = end;

        public readonly bool Contains(DateTime dt) => start <= dt && dt <= end;
    }

    /// <summary>Writing it does not clear the windows already worked out.</summary>
    public IntervalModes Mode { get => mode; set => mode = value; }

    public TimePicker StartFrom { get => startFrom; set => startFrom = value; }

    public TimePicker Interval { get => interval; set => interval = value; }

    public TimePicker Duration { get => duration; set => duration = value; }

    /// <summary>The windows the cache keeps, ascending by index: window 0 and a thinned-out set of later ones.</summary>
    public IReadOnlyList<IntervalValue> _Intervals => _kept;

    /// <summary>True when <paramref name="dt"/> lies in a window; <paramref name="iv"/> is it, or the last window examined.</summary>
    public bool IsInAnyInterval(DateTime dt, out IntervalValue iv)
    {
        iv = default;
        if (!_CalcPossibleIndexRange(dt, out int minIndex, out int maxIndex, out _)) return false;
        for (long index = minIndex; index <= maxIndex; index++)
        {
            iv = GetInterval((int)index);
            if (iv.Contains(dt)) return true;
            if (iv.start > dt) return false;
        }
        return false;
    }

    /// <summary>Window number <paramref name="index"/>, computed directly when the gap has a fixed length.</summary>
    public IntervalValue GetInterval(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        Schedule schedule = _schedule ??= StartSchedule();
        if (schedule.FixedGapTicks is long gap)
        {
            DateTime start = schedule.First.start.AddTicks(checked(index * gap));
            return new IntervalValue(index, start, schedule.Duration.AddToDateTime(start));
        }
        IntervalValue window = NearestWorkedOut(index);
        while (window.index < index)
        {
            window = Next(window, schedule.Mode, schedule.Interval, schedule.Duration);
            Keep(window);
        }
        _lastWorkedOut = window;
        return window;
    }

    /// <summary>Forgets every window worked out; call it after changing the schedule.</summary>
    public void RefreshCalculated()
    {
        _kept.Clear();
        _keptStride = 1;
        _lastWorkedOut = null;
        _schedule = null;
    }

    public IntervalValue CalculateFirstInterval()
    {
        DateTime start = startFrom.GetDateTime();
        return new IntervalValue(0, start, duration.AddToDateTime(start));
    }

    /// <summary>The window after <paramref name="iv"/>, also written into it.</summary>
    public IntervalValue CalculateNextInterval(ref IntervalValue iv) => iv = Next(iv, mode, interval, duration);

    public DateTime CalculateNextStartTime(IntervalValue iv) => CalculateNextStartTime(iv, mode, interval, duration);

    public static DateTime CalculateNextStartTime(IntervalValue iv, IntervalModes mode, TimePicker interval, TimePicker duration) => mode switch
    {
        IntervalModes.StartToStart => iv.start + interval,
        IntervalModes.EndToStart => iv.end + interval,
        IntervalModes.StartToEnd => iv.start + interval - duration,
        IntervalModes.EndToEnd => iv.end + interval - duration,
        _ => iv.end,
    };

    /// <summary>The shortest and longest gap from one window's start to the next one's; both 0 for an unknown mode.</summary>
    public void _CalcStartToStart(out TimeSpan min, out TimeSpan max)
    {
        min = max = TimeSpan.Zero;
        TimePicker? gap = mode switch
        {
            IntervalModes.StartToStart or IntervalModes.EndToEnd => interval,
            IntervalModes.EndToStart => interval + duration,
            IntervalModes.StartToEnd => interval - duration,
            _ => null,
        };
        gap?.GetTimeSpans(out min, out max);
    }

    /// <summary>
    /// The window indices that can hold <paramref name="dt"/>; false (and <paramref name="impossible"/>)
    /// before the start or when the gap between starts is not positive.
    /// </summary>
    public bool _CalcPossibleIndexRange(DateTime dt, out int minIndex, out int maxIndex, out bool impossible)
    {
        minIndex = maxIndex = -1;
        impossible = false;
        double sinceStart = (dt - startFrom.GetDateTime()).TotalSeconds;
        _CalcStartToStart(out TimeSpan shortest, out TimeSpan longest);
        if (sinceStart < 0 || shortest <= TimeSpan.Zero || longest <= TimeSpan.Zero)
        {
            impossible = true;
            return false;
        }
        minIndex = ToIndex(Math.Floor(sinceStart / longest.TotalSeconds));
        maxIndex = ToIndex(Math.Ceiling(sinceStart / shortest.TotalSeconds));
        return true;
    }

    private static int ToIndex(double value) => value >= int.MaxValue ? int.MaxValue : (int)value;

    private static IntervalValue Next(IntervalValue iv, IntervalModes mode, TimePicker interval, TimePicker duration)
    {
        DateTime start = CalculateNextStartTime(iv, mode, interval, duration);
        return new IntervalValue(iv.index + 1, start, duration.AddToDateTime(start));
    }

    private Schedule StartSchedule()
    {
        var schedule = new Schedule(mode, interval.Copy(), duration.Copy(), CalculateFirstInterval());
        _kept.Add(schedule.First);
        return schedule;
    }

    private IntervalValue NearestWorkedOut(int index)
    {
        IntervalValue nearest = _kept[0];
        for (int i = _kept.Count - 1; i > 0; i--)
        {
            if (_kept[i].index > index) continue;
            nearest = _kept[i];
            break;
        }
        return _lastWorkedOut is { } last && last.index <= index && last.index > nearest.index ? last : nearest;
    }

    private void Keep(IntervalValue window)
    {
        if (window.index % _keptStride != 0 || window.index <= _kept[^1].index) return;
        if (_kept.Count == MaxKeptWindows)
        {
            _keptStride *= 2;
            _kept.RemoveAll(kept => kept.index % _keptStride != 0);
            if (window.index % _keptStride != 0) return;
        }
        _kept.Add(window);
    }

    /// <summary>
    /// The schedule as it was when its first window was worked out. When the gap between starts has a
    /// fixed length (no months or years in play), window n starts n gaps after window 0.
    /// </summary>
    private sealed class Schedule(IntervalModes mode, TimePicker interval, TimePicker duration, IntervalValue first)
    {
        public IntervalModes Mode { get; } = mode;
        public TimePicker Interval { get; } = interval;
        public TimePicker Duration { get; } = duration;
        public IntervalValue First { get; } = first;

        public long? FixedGapTicks { get; } = FixedGap(mode, interval, duration);

        private static long? FixedGap(IntervalModes mode, TimePicker interval, TimePicker duration)
        {
            if (!interval.HasFixedLength || (mode != IntervalModes.StartToStart && !duration.HasFixedLength)) return null;
            interval.GetTimeSpans(out TimeSpan gap, out _);
            duration.GetTimeSpans(out TimeSpan open, out _);
            return mode switch
            {
                IntervalModes.StartToStart or IntervalModes.EndToEnd => gap.Ticks,
                IntervalModes.EndToStart => open.Ticks + gap.Ticks,
                IntervalModes.StartToEnd => gap.Ticks - open.Ticks,
                _ => open.Ticks,
            };
        }
    }
}
