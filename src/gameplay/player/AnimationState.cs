namespace Quorvanta;

public enum AnimationState
{
    Run = 0,
    Idle = 1,
    Win = 2,
    Die = 3,
    Jump = 4,
    ClimbUp = 5,
    ClimbDown = 6,
    Fall = 7,
    Fly = 8,
    DoubleJump = 9,
    Landing = 10,
    Swim = 11,
    Train = 12,
}
