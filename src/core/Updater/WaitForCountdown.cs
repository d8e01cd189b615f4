namespace Quorvanta;

/// <summary>Waits while a counter stays above 0, taking <c>deduction()</c> (or the scaled frame time) off it at every test.</summary>
public class WaitForCountdown : CustomWait
{
    private readonly Func<float>? getter;
    private readonly Action<float>? setter;
    private readonly Func<float>? deduction;

    /// <summary>Counts frames: stops waiting at the test that brings the count to 0.</summary>
    public WaitForCountdown(int frames)
    {
        int counter = frames;
        getter = () => counter;
        setter = value => counter = (int)value;
        deduction = static () => 1f;
    }

    public WaitForCountdown(Func<float>? getter, Action<float>? setter, Func<float>? deduction)
    {
        this.getter = getter;
        this.setter = setter;
        this.deduction = deduction;
    }

    public override bool keepWaiting
    {
        get
        {
            if (setter is not null)
            {
                float d = deduction is not null ? deduction() : Time.deltaTime;
                setter((getter is not null ? getter() : 0f) - d);
            }
            return getter is not null && getter() > 0f;
        }
    }
}
