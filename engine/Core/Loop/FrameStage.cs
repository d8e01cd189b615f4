namespace Velocrant.Engine;

/// <summary>The stages of a frame, in the order they run; the physics stage repeats once for each fixed step due.</summary>
internal enum FrameStage
{
    Start,
    PhysicsStep,
    Update,
    LateUpdate,
    Draw,
    End,
    AfterFrame,
}
