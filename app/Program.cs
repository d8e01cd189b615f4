using System.Diagnostics;
using Velocrant.App;
using Velocrant.Content;
using Velocrant.Content.Demos;
using Velocrant.Content.Input;

LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (!EngineHost.TryPrepareDataFolder(options.DataFolder, out string? folderProblem))
{
    Console.Error.WriteLine(folderProblem);
    return 4;
}

QuitSignals.Listen();
EngineHost.Boot(typeof(GameScenes).Assembly, options.DataFolder, options.Seed);
if (!options.Headless && !WindowHost.Open(Application.productName, out string why))
{
    Console.Error.WriteLine($"{why} Run with --headless to play without a window.");
    Debug.CloseLogFile();
    return 3;
}
EngineLoop.Headless = !WindowHost.IsOpen;
Scenes.sceneLoaded += scene => Debug.Log($"Loaded scene {scene.buildIndex} ({scene.name})");
if (options.TestScene)
{
    TestScene.Register();
    Scenes.LoadScene(TestScene.Index);
}
else if (options.Demo is not null)
{
    DemoScenes.Register(options.Demo);
    Scenes.LoadScene(DemoScenes.Index);
}
else
{
    GameScenes.Register();
    Scenes.LoadScene(GameScenes.Start);
}
if (options.InputScript is not null)
{
    InputScript script = InputScript.Load(options.InputScript, out List<string> problems);
    foreach (string problem in problems) Debug.LogError($"Input script: {problem}");
    script.Attach();
}

if (EngineLoop.Headless) RunHeadless(options.Frames);
else RunWindow(options.Frames, options.Screenshot);

EngineLoop.SendQuit();
if (QuitSignals.Received is { } signal) Debug.Log($"Quit on {signal} after {Time.frameCount} frames.");
WindowHost.Close();
Debug.CloseLogFile();
return QuitSignals.ExitCode ?? 0;

// Fixed frame time, as fast as the machine goes: a run replays exactly.
static void RunHeadless(int? frames)
{
    for (int frame = 0; !EngineLoop.HasQuit && (frames is null || frame < frames); frame++)
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
}

// Real time, drawn in the window, shown at the target frame rate; the last frame is saved when asked.
static void RunWindow(int? frames, string? screenshot)
{
    var clock = Stopwatch.StartNew();
    double last = 0;
    int pacedAt = 0;
    bool captured = false;
    for (int frame = 0; !EngineLoop.HasQuit && !WindowHost.CloseRequested && (frames is null || frame < frames); frame++)
    {
        int rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        if (rate != pacedAt) WindowHost.SetFrameRate(pacedAt = rate);
        if (screenshot is not null && frame == frames - 1)
        {
            ScreenCapture.CaptureScreenshot(screenshot);
            captured = true;
        }
        double now = clock.Elapsed.TotalSeconds;
        EngineLoop.RunFrame((float)(now - last));
        last = now;
    }
    // Ended early (closed, quit, or no frame count): save the scene as it stands.
    if (screenshot is not null && !captured)
    {
        ScreenCapture.CaptureScreenshot(screenshot);
        WindowHost.DrawFrame();
    }
}
