using System.Collections;

namespace Quorvanta.MonoAnim;

/// <summary>From enabling: waits a random delay, raises onStart, waits a random time, raises onComplete.</summary>
public class QuickTimer : Behaviour
{
    public bool playOnce;
    public WaitType delayType = WaitType.Seconds;
    public RangeFloat delay = new(0f, 0f);
    public WaitType timerType = WaitType.Seconds;
    public RangeFloat time = new(1f, 1f);
    /// <summary>Shown under the heading "Events".</summary>
    public EditorEvent? onStart = new();
    public EditorEvent? onComplete = new();
    public bool blocked;

    public float timeScale { get; set; } = 1f;

    protected override void OnEnable()
    {
        if (!blocked) StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait(delayType, delay.Rnd);
        onStart?.Invoke();
        yield return Wait(timerType, time.Rnd);
        if (playOnce) blocked = true;
        onComplete?.Invoke();
    }

    private IEnumerator Wait(WaitType type, float amount)
    {
        switch (type)
        {
            case WaitType.EndOfFrame:
                yield return new WaitForEndOfFrame();
                break;
            case WaitType.FixedUpdate:
                yield return new WaitForFixedUpdate();
                break;
            case WaitType.NextFrame:
                yield return null;
                break;
            case WaitType.NextFrames:
                for (int i = 0; i < amount; i++) yield return null;
                break;
            case WaitType.Seconds:
                yield return new WaitForSecondsScaled(amount, () => timeScale);
                break;
            case WaitType.SecondsRealtime:
                yield return new WaitForSecondsRealtimeScaled(amount, () => timeScale);
                break;
        }
    }

    public enum WaitType
    {
        EndOfFrame = 0,
        FixedUpdate = 1,
        NextFrame = 2,
        NextFrames = 3,
        Seconds = 4,
        SecondsRealtime = 5,
    }
}
