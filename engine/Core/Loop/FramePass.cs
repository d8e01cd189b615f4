namespace Velocrant.Engine;

/// <summary>One named step of a frame, run in its own error guard so one that throws does not stop the rest of the frame.</summary>
internal sealed class FramePass(FrameStage stage, string name, Action run)
{
    public FrameStage Stage { get; } = stage;

    public string Name { get; } = name;

    public void Run()
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            ReportFailure(Name, e);
        }
    }

    public static void ReportFailure(string pass, Exception e) => Debug.LogError($"The frame pass \"{pass}\" threw: {e}");
}
