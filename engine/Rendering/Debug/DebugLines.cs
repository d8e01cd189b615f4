namespace Velocrant.Engine;

/// <summary>Lines to draw over the scene after the canvases, each kept for its duration (at least one drawn frame).</summary>
internal static class DebugLines
{
    public readonly record struct Line(Vector3 Start, Vector3 End, Color Color, double Until, bool DepthTest);

    public static List<Line> Active { get; } = [];

    public static void Add(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) =>
        Active.Add(new Line(start, end, color, Time.unscaledTime + Math.Max(0f, duration), depthTest));

    /// <summary>At the end of a frame: drops the lines whose time is up (lines of no duration live one frame).</summary>
    public static void Expire()
    {
        if (Active.Count == 0) return;
        double now = Time.unscaledTime;
        int kept = 0;
        for (int i = 0; i < Active.Count; i++)
        {
            if (Active[i].Until > now) Active[kept++] = Active[i];
        }
        Active.RemoveRange(kept, Active.Count - kept);
    }
}
