/*
 * Chooses what caps each Mover_V2 turn: nothing, elapsed time or distance moved.
 */
namespace Quorvanta.Pathing;

public enum RotateMode
{
    Instant = 0,
    ByRotateSpeed = 1,
    ByTranslate = 2,
}
