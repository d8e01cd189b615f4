namespace Velocrant.Engine;

public static partial class Debug
{
    /// <summary>A line drawn over the scene for <paramref name="duration"/> seconds (one frame when 0), hidden behind geometry with <paramref name="depthTest"/>.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DebugLines.Add(start, end, Color.white, 0f, true);

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true) =>
        DebugLines.Add(start, end, color, duration, depthTest);

    public static void DrawRay(Vector3 start, Vector3 dir) => DebugLines.Add(start, start + dir, Color.white, 0f, true);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0f, bool depthTest = true) =>
        DebugLines.Add(start, start + dir, color, duration, depthTest);
}
