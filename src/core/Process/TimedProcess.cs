namespace Kelvaris.Core.Runtime.Process;

/// <summary>Runs for <c>duration</c> seconds, drawing in <see cref="TimeUpdated"/>; a relaunch keeps the elapsed time.</summary>
public class TimedProcess : Process
{
    protected float duration;

    public TimedProcess(float duration) => this.duration = duration;

    /// <summary>Seconds elapsed.</summary>
    public float t { get; set; }

    /// <summary>t / duration; 1 for a duration of 0.</summary>
    public float TimePortion => TimeFraction.Of(t, duration);

    public override void Update(float dt)
    {
        t += dt;
        if (t >= duration) State = ProcessState.TERMINATED;
        else TimeUpdated();
    }

    public override void Pause(bool isPause)
    {
    }

    public override void OnBegin()
    {
    }

    public override void OnTerminate()
    {
        t = duration;
        TimeUpdated();
    }

    public virtual void TimeUpdated()
    {
    }
}
