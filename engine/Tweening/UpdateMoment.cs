namespace Velocrant.Engine;

/// <summary>The part of the frame in which a tween advances.</summary>
public enum UpdateMoment
{
    /// <summary>After Update.</summary>
    Normal = 0,

    /// <summary>After LateUpdate.</summary>
    Late = 1,

    /// <summary>In each physics step, by the fixed step.</summary>
    Fixed = 2,
}
