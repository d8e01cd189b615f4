namespace Velocrant.Engine;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Loops go forward and backward in turn.</summary>
    Yoyo = 1,

    /// <summary>Each loop continues from where the previous one ended, adding the same change again.</summary>
    Incremental = 2,
}
