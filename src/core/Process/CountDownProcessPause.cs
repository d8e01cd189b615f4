namespace Kelvaris.Core.Runtime.Process;

/// <summary>A whole-second countdown that holds still while its pause flag is set, on iOS only; elsewhere it keeps counting.</summary>
public class CountDownProcessPause : Process
{
    protected int startNumber;
    protected int endNumber;
    protected float timer;
    protected float pausedDuration;
    protected float startPauseTime;
    protected bool isPause;

    public CountDownProcessPause()
    {
    }

    public CountDownProcessPause(int _startNumber, int _endNumber) => SetInfo(_startNumber, _endNumber);

    public int Current { get; set; }

    public event CountDownProcess.OnTimeUpdate? TimeUpdateCallback;

    public void SetInfo(int _startNumber, int _endNumber)
    {
        startNumber = _startNumber;
        endNumber = _endNumber;
    }

    public override void Update(float dt)
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer && isPause) return;
        timer += dt;
        if (timer < 1f) return;
        Current -= 1;
        TimedUpdate();
        if (Current > endNumber) timer = 0f;
        else State = ProcessState.TERMINATED;
    }

    public override void Pause(bool isPause) => this.isPause = isPause;

    public override void OnBegin()
    {
        timer = 0f;
        pausedDuration = 0f;
        startPauseTime = 0f;
        Current = startNumber;
        TimeUpdateCallback?.Invoke(startNumber);
    }

    public override void OnTerminate() => Current = endNumber;

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);
}
