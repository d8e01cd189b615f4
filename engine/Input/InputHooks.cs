using System.Runtime.CompilerServices;

namespace Velocrant.Engine;

internal static class InputHooks
{
    /// <summary>Input is read at the start of every frame, with or without a window, so headless play sees simulated input.</summary>
#pragma warning disable CA2255 // The engine wires its own frame hooks when it loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        EngineLoop.BeforeFrame += Input.Poll;
        EngineLoop.WorldReset += Input.Reset;
    }
}
