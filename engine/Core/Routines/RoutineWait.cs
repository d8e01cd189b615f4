namespace Velocrant.Engine;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    Running,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Custom,
    FixedStep,
    EndOfFrame,
    OtherRoutine,
    Resume,
}
