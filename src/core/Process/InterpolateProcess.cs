namespace Kelvaris.Core.Runtime.Process;

/// <summary>A value that runs linearly from its start to its end over the duration.</summary>
public class InterpolateProcess : TimedProcess
{
    protected float startValue;
    protected float difference;

    public InterpolateProcess(float duration, float startValue, float endValue)
        : base(duration)
    {
        this.startValue = startValue;
        difference = endValue - startValue;
    }

    public float CurrentValue => startValue + difference * TimePortion;
}
