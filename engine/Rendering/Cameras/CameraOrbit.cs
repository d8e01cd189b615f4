namespace Velocrant.Engine;

/// <summary>One orbit of a follow-camera rig: its height over the target, its radius, and how it aims and trails.</summary>
public sealed class CameraOrbit
{
    public CameraOrbit(float height, float radius)
    {
        Height = height;
        Radius = radius;
    }

    public float Height { get; set; }

    public float Radius { get; set; }

    /// <summary>Seconds ahead of the look-at target's motion to aim; 0 aims at it.</summary>
    public float LookaheadTime { get; set; }

    public float LookaheadSmoothing { get; set; }

    /// <summary>Seconds the position lags behind on each axis; 0 follows at once.</summary>
    public float XDamping { get; set; } = 1f;

    public float YDamping { get; set; } = 1f;

    public float ZDamping { get; set; } = 1f;
}
