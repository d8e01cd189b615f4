namespace Velocrant.Engine;

/// <summary>One camera drawing into one target: where, what it clears, its matrices (engine conventions) and light.</summary>
internal readonly record struct CameraPass(
    RenderTexture? Target,
    RectInt Viewport,
    CameraClearFlags Clear,
    Color Background,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Position,
    SceneLighting Lighting);
