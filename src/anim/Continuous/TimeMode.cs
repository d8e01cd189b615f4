namespace Quorvanta.MonoAnim;

public enum TimeMode
{
    SpeedBased = 0,
    TimeBased = 1,
}
