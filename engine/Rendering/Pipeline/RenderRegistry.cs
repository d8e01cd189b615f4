namespace Velocrant.Engine;

/// <summary>The live cameras, lights and renderers, in the order they became live.</summary>
internal static class RenderRegistry
{
    public static List<Camera> Cameras { get; } = [];

    public static List<Light> Lights { get; } = [];

    /// <summary>Every live renderer; each kind draws itself through <see cref="Renderer.Submit"/>, so other areas add kinds without touching the pipeline.</summary>
    public static List<Renderer> Renderers { get; } = [];

    public static List<TrailRenderer> Trails { get; } = [];
}
