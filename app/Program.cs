using System.Diagnostics;
using Velocrant.App;
using Velocrant.Content;

LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

EngineHost.Boot(typeof(GameScenes).Assembly, options.DataFolder, options.Seed);
EngineLoop.Headless = options.Headless;
Scenes.sceneLoaded += scene => Debug.Log($"Loaded scene {scene.buildIndex} ({scene.name})");
GameScenes.Register();
Scenes.LoadScene(GameScenes.Start);

if (options.Headless) RunHeadless(options.Frames);
else RunPaced(options.Frames);

EngineLoop.SendQuit();
Debug.CloseLogFile();
return 0;

// Fixed frame time, as fast as the machine goes: a run replays exactly.
static void RunHeadless(int? frames)
{
    for (int frame = 0; !EngineLoop.HasQuit && (frames is null || frame < frames); frame++)
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
}

// Real time at the target frame rate; stands in until the window backend draws.
static void RunPaced(int? frames)
{
    var clock = Stopwatch.StartNew();
    double last = 0;
    for (int frame = 0; !EngineLoop.HasQuit && (frames is null || frame < frames); frame++)
    {
        double now = clock.Elapsed.TotalSeconds;
        EngineLoop.RunFrame((float)(now - last));
        last = now;
        int rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        double wait = 1.0 / rate - (clock.Elapsed.TotalSeconds - now);
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
