namespace _Velocrant.Scripts;

/// <summary>The game modes. The names are part of stored keys and logged events: never rename one.</summary>
public enum ModeType
{
    SpeedRun = 0,
    VavuvOdoz = 1,
    Brainrot = 2,
    ALLMode = 3,
}
