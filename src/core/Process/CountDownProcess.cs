using Kelvaris.Core.Runtime.Utils;

namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// Counts whole seconds from a start number down to an end number, one number per step at most, reporting each.
/// While paused it does not count; resuming takes off the whole seconds the device clock measured meanwhile.
/// </summary>
public class CountDownProcess : Process
{
    public delegate void OnTimeUpdate(int value);

    protected int startNumber;
    protected int endNumber;
    protected float timer;
    protected double pausedDuration;
    protected double startPauseTime;
    private bool paused;

    public CountDownProcess()
    {
    }

    public CountDownProcess(int _startNumber, int _endNumber) => SetInfo(_startNumber, _endNumber);

    public int Current { get; set; }

    public event OnTimeUpdate? TimeUpdateCallback;

    public void SetInfo(int _startNumber, int _endNumber)
    {
        startNumber = _startNumber;
        endNumber = _endNumber;
    }

    public override void Update(float dt)
    {
        if (paused) return;
        timer += dt;
        if (timer < 1f) return;
        Current -= 1;
        TimedUpdate();
        if (Current > endNumber) timer = 0f;
        else State = ProcessState.TERMINATED;
    }

    /// <summary>Measures the pause on the device clock in whole seconds, in double so long counts keep every second.</summary>
    public override void Pause(bool isPause)
    {
        if (isPause)
        {
            startPauseTime = DeviceSeconds();
            paused = true;
            return;
        }
        if (!paused) return;
        paused = false;
        pausedDuration = DeviceSeconds() - startPauseTime;
        int k = (int)Math.Floor(pausedDuration);
        if (Current - k <= endNumber) State = ProcessState.TERMINATED;
        Current = Math.Max(endNumber, Current - k);
    }

    public override void OnBegin()
    {
        timer = 0f;
        pausedDuration = 0;
        startPauseTime = 0;
        paused = false;
        Current = startNumber;
        TimeUpdateCallback?.Invoke(startNumber);
    }

    public override void OnTerminate() => Current = endNumber;

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);

    private static double DeviceSeconds() => TimeUtils.ConvertToTimeInSecond(WallClock.Now);
}
