namespace Quorvanta.Times;

/// <summary>An editable duration in seconds.</summary>
[Serializable]
public class TimeSpanPicker
{
    [EditorField] private double seconds;

    public double Seconds { get => seconds; set => seconds = value; }

    /// <summary>The seconds as whole ticks, truncated toward zero.</summary>
    public TimeSpan TimeSpan => new((long)(seconds * TimeSpan.TicksPerSecond));
}
