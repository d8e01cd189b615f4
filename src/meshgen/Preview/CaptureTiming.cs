namespace Quorvanta;

/// <summary>When a preview is captured.</summary>
public enum CaptureTiming
{
    Instant = 0,
    EndOfFrame = 1,
    NextFrame = 2,
    NextSecond = 3,
    NextSecondRealtime = 4,
}
