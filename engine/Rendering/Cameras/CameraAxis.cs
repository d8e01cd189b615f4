namespace Velocrant.Engine;

/// <summary>An input axis of a camera rig.</summary>
public sealed class CameraAxis
{
    public float Value { get; set; }
}
