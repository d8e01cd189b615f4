namespace _Velocrant.Scripts;

public enum MusicType : byte
{
    Default = 0,
    SpeedRun1 = 1,
    SpeedRun2 = 2,
    SpeedRun3 = 3,
    SpeedRun4 = 4,
    SpeedRun5 = 5,
    VavuvOdoz = 6,
    VavuvOdoz2 = 7,
    VavuvOdozJumpRope = 8,
}
