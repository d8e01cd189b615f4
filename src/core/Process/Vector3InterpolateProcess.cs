namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// A vector running from one value to another over the duration after an optional delay, shaped by an optional
/// easing curve (not clamped, so a curve may overshoot).
/// </summary>
public class Vector3InterpolateProcess : Process
{
    protected Vector3 fromVector3;
    protected Vector3 toVector3;
    protected float t;
    protected float duration;
    protected float delay;
    protected bool isDelaying;
    protected Action? onCompletedAction;
    protected AnimationCurve? easeCurve;
    protected Vector3 curVector3;

    /// <summary>Empties <see cref="Process.Attached"/>: attach follow-ups afterwards.</summary>
    public virtual void SetInfo(Vector3 from, Vector3 to, float _duration, float _delay, AnimationCurve? curve, Action? onCompleted)
    {
        fromVector3 = from;
        toVector3 = to;
        duration = _duration;
        delay = _delay;
        easeCurve = curve;
        onCompletedAction = onCompleted;
        isDelaying = _delay > 0f;
        Attached.Clear();
    }

    public virtual void TimeUpdated()
    {
        float f = TimeFraction.Of(t, duration);
        float e = easeCurve is not null ? easeCurve.Evaluate(f) : f;
        curVector3 = fromVector3 + (toVector3 - fromVector3) * e;
    }

    public void Reset() => t = 0f;

    public override void Update(float dt)
    {
        if (DelayedTimedStep.Advance(ref t, ref isDelaying, delay, duration, dt, out bool ended)) TimeUpdated();
        else if (ended) State = ProcessState.TERMINATED;
    }

    public override void Pause(bool isPause)
    {
    }

    public override void OnBegin() => t = 0f;

    public override void OnTerminate()
    {
        t = duration;
        TimeUpdated();
        onCompletedAction?.Invoke();
    }
}
