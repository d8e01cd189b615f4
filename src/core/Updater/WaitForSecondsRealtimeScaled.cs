namespace Quorvanta;

/// <summary>Waits <c>duration</c> seconds of unscaled frame time, each frame's time multiplied by an optional scale.</summary>
public class WaitForSecondsRealtimeScaled : CustomWait
{
    private readonly float duration;
    private readonly Func<float>? timeScaleGetter;
    private float waitedTime;

    public WaitForSecondsRealtimeScaled(float t, Func<float>? timeScale = null)
    {
        duration = t;
        timeScaleGetter = timeScale;
    }

    /// <summary>Judged on the time waited before this test's frame is added.</summary>
    public override bool keepWaiting
    {
        get
        {
            float waited = waitedTime;
            waitedTime += Time.unscaledDeltaTime * (timeScaleGetter?.Invoke() ?? 1f);
            return waited < duration;
        }
    }
}
