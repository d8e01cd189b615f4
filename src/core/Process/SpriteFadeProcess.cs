namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// Fades a sprite renderer's alpha after an optional delay; the tint becomes white with the faded alpha. Cancels
/// itself when the renderer is gone at a drawing step.
/// </summary>
public class SpriteFadeProcess : Process
{
    protected IColorTarget? spriteRenderer;
    protected float fromAlpha;
    protected float toAlpha;
    protected float t;
    protected float duration;
    protected float delay;
    protected bool isDelaying;
    protected Action? onCompletedAction;
    protected Color curColor = new(1f, 1f, 1f, 1f);

    /// <summary>Reads the renderer's alpha as the start. Empties <see cref="Process.Attached"/>: attach follow-ups afterwards.</summary>
    public void SetInfo(IColorTarget spriteRenderer, float _toAlpha, float _duration, float _delay, Action? onCompleted)
    {
        this.spriteRenderer = spriteRenderer;
        fromAlpha = spriteRenderer.color.a;
        toAlpha = _toAlpha;
        duration = _duration;
        delay = _delay;
        onCompletedAction = onCompleted;
        isDelaying = _delay > 0f;
        Attached.Clear();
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

    public virtual void TimeUpdated()
    {
        if (TargetGone.Of(spriteRenderer))
        {
            Cancel();
            return;
        }
        float alpha = fromAlpha + (toAlpha - fromAlpha) * Mathf.Clamp01(TimeFraction.Of(t, duration));
        curColor.a = alpha;
        spriteRenderer!.color = new Color(curColor.r, curColor.g, curColor.b, alpha);
    }
}
