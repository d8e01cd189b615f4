namespace Quorvanta.Times;

/// <summary>A data asset holding one recurring schedule of windows.</summary>
public class TimeIntervalScriptable : DataAsset
{
    [EditorField, TimePicker.Boxed] private TimeIntervalPicker? picker = new();

    public TimeIntervalPicker? Picker { get => picker; set => picker = value; }

    /// <summary>False without a picker; else whether <paramref name="time"/> lies in one of its windows.</summary>
    public bool IsInAnyInterval(DateTime time, out TimeIntervalPicker.IntervalValue iv)
    {
        iv = default;
        return picker is not null && picker.IsInAnyInterval(time, out iv);
    }

    /// <summary>As <see cref="IsInAnyInterval"/> for the moment whole <paramref name="seconds"/> after 1970-01-01 00:00:00 UTC.</summary>
    public bool IsInAnyIntervalSinceEpoch(double seconds, bool utc, out TimeIntervalPicker.IntervalValue iv) =>
        IsInAnyInterval(TimePicker.FromSecondsSinceEpoch(seconds, utc).GetDateTime(), out iv);
}
