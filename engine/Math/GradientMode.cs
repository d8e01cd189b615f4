namespace Velocrant.Engine;

public enum GradientMode
{
    /// <summary>Colours fade linearly from key to key.</summary>
    Blend = 0,

    /// <summary>Each key's colour holds from the previous key up to its own time.</summary>
    Fixed = 1,
}
