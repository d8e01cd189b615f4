using System.Diagnostics;
using _Velocrant.Scripts;

namespace Velocrant.Bench;

/// <summary>
/// The game's start time (boot to the first frame of scene 1, headless) and the window frame of a stage (SpeedRun's unless
/// another mode is named) at 1280 x 720 with the player walking, and a screenshot of the frame after the last one measured
/// when a path is given (to compare pictures between builds), and where the time of a frame goes.
/// Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- --speedrun-window [MODE [SHOT.png]]
/// </summary>
public static class SpeedRunWindowRun
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 900;

    /// <summary>Milliseconds from the boot to the end of the first frame with scene 1 active.</summary>
    public static int StartTime()
    {
        var clock = Stopwatch.StartNew();
        SpeedRunGame.Boot();
        for (int i = 0; i < 600 && Scenes.activeScene.buildIndex != GameScene.MainScene; i++) SpeedRunGame.Frames(1);
        SpeedRunGame.Frames(1);
        Console.WriteLine($"start to the first frame of scene 1: {clock.Elapsed.TotalMilliseconds:F0} ms (goal: under 2000 ms)");
        return Scenes.activeScene.buildIndex == GameScene.MainScene ? 0 : 1;
    }

    public static int Window(ModeType mode = ModeType.SpeedRun, string? shot = null)
    {
        // The boot resets the engine, so it comes before the window; the start scene is built in the first frame.
        SpeedRunGame.Boot();
        if (!WindowHost.Open(1280, 720, "SpeedRun", out string error))
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        try
        {
            EngineLoop.Headless = false;
            WindowHost.SetFrameRate(0);
            SpeedRunGame.PlayToStage(mode);
            for (int i = 0; i < WarmUpFrames; i++) SpeedRunGame.WalkingFrame();
            var device = new TimedDevice(RenderPipeline.Device);
            RenderPipeline.Device = device;
            var times = new List<double>(MeasuredFrames);
            var clock = new Stopwatch();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                clock.Restart();
                SpeedRunGame.WalkingFrame();
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"The {mode} stage at {Screen.width} x {Screen.height}, {times.Count} frames with the player walking:");
            Console.WriteLine($"  per frame on average: {times.Average():F2} ms, of which");
            for (int p = 0; p < TimedDevice.Parts.Length; p++) Console.WriteLine($"    {TimedDevice.Parts[p],-20} {device.Milliseconds[p] / times.Count:F2} ms");
            Console.WriteLine($"    {"the rest (game, scene walk, culling)",-20} {times.Average() - device.Milliseconds.Sum() / times.Count:F2} ms");
            Console.WriteLine($"  median {times[times.Count / 2]:F2} ms, 90th percentile {times[times.Count * 9 / 10]:F2} ms (goal: median under 16.7 ms)");
            if (shot is not null)
            {
                ScreenCapture.CaptureScreenshot(shot);
                SpeedRunGame.WalkingFrame();
            }
            return 0;
        }
        finally
        {
            EngineLoop.Headless = true;
            WindowHost.Close();
        }
    }
}
