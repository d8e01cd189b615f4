namespace Velocrant.TestSupport;

/// <summary>Drives the mouse (finger 0) through the engine's simulated input, one frame per step.</summary>
public static class Pointer
{
    public static void MoveTo(Vector2 position)
    {
        SimulatedInput.SetMousePosition(position);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    public static void Down(Vector2 position)
    {
        SimulatedInput.SetMousePosition(position);
        SimulatedInput.SetMouseButton(0, true);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    public static void Up()
    {
        SimulatedInput.SetMouseButton(0, false);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    public static void Click(Vector2 position)
    {
        Down(position);
        Up();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, and lets go.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Down(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Up();
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();
}
