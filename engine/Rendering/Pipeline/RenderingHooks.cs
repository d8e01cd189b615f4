using System.Runtime.CompilerServices;

namespace Velocrant.Engine;

internal static class RenderingHooks
{
    /// <summary>Trails follow their objects after LateUpdate; a window frame is drawn in the draw step and shown at the frame's end.</summary>
#pragma warning disable CA2255 // The engine wires its own frame hooks when it loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        EngineLoop.AfterLateUpdate += AdvanceTrails;
        EngineLoop.Draw += RenderPipeline.DrawFrame;
        EngineLoop.AfterFrame += RenderPipeline.FinishFrame;
        EngineLoop.WorldReset += RenderPipeline.Reset;
    }

    private static void AdvanceTrails()
    {
        List<TrailRenderer> trails = RenderRegistry.Trails;
        for (int i = 0; i < trails.Count; i++) trails[i].Advance();
    }
}
