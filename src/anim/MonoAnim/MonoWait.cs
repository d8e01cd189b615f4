namespace Quorvanta.MonoAnim;

/// <summary>An animation that only lets its duration pass, in scaled time, then completes.</summary>
public class MonoWait : AMonoAnim, IUpdatee
{
    public bool isWaiting;
    public bool isPaused;
    public float timeLeft;

    protected override void DoRun()
    {
        isWaiting = true;
        timeLeft = Duration;
    }

    protected override void DoRevert() => Clear();

    protected override void DoStop() => Clear();

    public override void Pause() => isPaused = true;

    public override void Resume() => isPaused = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        Updater.Register(this, UpdateType.Normal, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Updater.Unregister(this, UpdateType.Normal, false);
    }

    public virtual void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        if (!isWaiting || isPaused) return;
        timeLeft -= dt;
        if (timeLeft > 0f) return;
        isWaiting = false;
        InvokeOnComplete();
    }

    private void Clear()
    {
        isWaiting = false;
        timeLeft = 0f;
    }
}
