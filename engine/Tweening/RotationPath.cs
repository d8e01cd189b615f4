namespace Velocrant.Engine;

/// <summary>How a rotation tween travels to its Euler target.</summary>
public enum RotationPath
{
    /// <summary>The shortest way to the target orientation (a relative tween turns by the given angles instead).</summary>
    Fastest,

    /// <summary>Each Euler angle goes straight to its target, so 360 makes a full turn.</summary>
    FullTurns,

    /// <summary>Turns by the given angles about the object's own axes.</summary>
    LocalAdd,

    /// <summary>Turns by the given angles about the world axes.</summary>
    WorldAdd,
}
