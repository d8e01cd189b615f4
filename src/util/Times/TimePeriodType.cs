namespace Quorvanta.Times;

/// <summary>Units of time from a tick to a year, in ascending order of length.</summary>
public enum TimePeriodType
{
    Tick = 1,
    Nanosecond = 10,
    Millisecond = 20,
    Second = 30,
    Minute = 40,
    Hour = 50,
    Day = 60,
    Week = 70,
    Month = 80,
    Year = 90,
}
