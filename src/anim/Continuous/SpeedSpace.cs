namespace Quorvanta.MonoAnim;

public enum SpeedSpace
{
    Local = 0,
    World = 1,
}
