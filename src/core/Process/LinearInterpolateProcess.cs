namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// A value moving at <c>speed</c> units per second from start toward end; it ends on the step after it comes within
/// <c>epsilon</c> of end and then snaps to end. The speed must point toward end.
/// </summary>
public class LinearInterpolateProcess : Process
{
    public delegate void OnTimeUpdate(float value);

    protected float start;
    protected float end;
    protected float speed;
    protected float epsilon;

    public LinearInterpolateProcess(float start, float end, float speed, float _epsilon)
    {
        this.start = start;
        this.end = end;
        this.speed = speed;
        epsilon = _epsilon;
        Current = start;
    }

    public float Current { get; set; }

    public event OnTimeUpdate? TimeUpdateCallback;

    public override void Update(float dt)
    {
        if (Math.Abs(Current - end) > epsilon)
        {
            Current += speed * dt;
            TimedUpdate();
        }
        else
        {
            State = ProcessState.TERMINATED;
        }
    }

    public override void Pause(bool isPause)
    {
    }

    public override void OnBegin()
    {
    }

    public override void OnTerminate()
    {
        Current = end;
        TimedUpdate();
    }

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);
}
