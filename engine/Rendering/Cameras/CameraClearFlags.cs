namespace Velocrant.Engine;

/// <summary>What a camera clears before drawing; the sky is drawn as the background colour.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
