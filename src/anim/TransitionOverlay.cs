using System.Collections;

namespace Quorvanta;

/// <summary>
/// The base of screen transitions: the overlay comes in, the caller's work runs while it is shown, and it goes
/// out again. A derived overlay says how it comes in and goes out.
/// </summary>
public abstract class TransitionOverlay : Behaviour
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public bool Transitioning { get; set; }

    public virtual void Setup()
    {
    }

    public virtual void OnStartTransition()
    {
    }

    public abstract IEnumerator TransitionIn(float time, bool realtime);

    public abstract IEnumerator TransitionOut(float time, bool realtime);

    public virtual void OnEndTransition()
    {
    }

    /// <summary><paramref name="yield"/> starts the caller's work and returns what to wait on (null waits one frame).</summary>
    public void Transition(Func<object?>? yield, float inTime, float outTime, float preWait = 0f, float postWait = 0f, bool realtime = false)
    {
        if (Transitioning)
        {
            SuperLog.Log("Already transitioning", this, "GAME", Red);
            return;
        }
        StartCoroutine(Run(yield, inTime, outTime, preWait, postWait, realtime));
    }

    /// <summary>The routine stops with the component; a flag left set would refuse every later transition.</summary>
    protected override void OnDisable() => Transitioning = false;

    protected override void OnDestroy() => Transitioning = false;

    private IEnumerator Run(Func<object?>? yield, float inTime, float outTime, float preWait, float postWait, bool realtime)
    {
        Transitioning = true;
        OnStartTransition();
        yield return StartCoroutine(TransitionIn(inTime, realtime));
        if (preWait > 0f) yield return Wait(preWait, realtime);
        if (yield is not null) yield return yield();
        if (postWait > 0f) yield return Wait(postWait, realtime);
        yield return StartCoroutine(TransitionOut(outTime, realtime));
        OnEndTransition();
        Transitioning = false;
    }

    private static object Wait(float seconds, bool realtime) =>
        realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
}
