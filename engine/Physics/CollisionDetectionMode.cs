namespace Velocrant.Engine;

/// <summary>A rigid body's collision detection setting; kept with the body, every mode steps the same way.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
