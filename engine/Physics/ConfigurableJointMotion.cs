namespace Velocrant.Engine;

/// <summary>Freedom of a configurable joint along or about its axes.</summary>
public enum ConfigurableJointMotion
{
    Locked = 0,

    /// <summary>Kept with the joint; moves as freely as <see cref="Free"/>.</summary>
    Limited = 1,
    Free = 2,
}
