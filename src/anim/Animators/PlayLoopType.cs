namespace Quorvanta;

/// <summary>How a direct clip playback repeats; the numbers are the tween library's loop types.</summary>
public enum PlayLoopType
{
    Restart = 0,
    Yoyo = 1,
}
