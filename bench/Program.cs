using BenchmarkDotNet.Running;
using Velocrant.Bench;

// dotnet run -c Release --project bench -- --filter '*'
// dotnet run -c Release --project bench -- --window-cubes   (needs a display; see WindowCubesBenchmark)
// dotnet run -c Release --project bench -- --speedrun-start | --speedrun-window [MODE [SHOT.png]]   (the window one needs a display)
if (args is ["--window-cubes"]) return WindowCubesBenchmark.Run();
if (args is ["--speedrun-start"]) return SpeedRunWindowRun.StartTime();
if (args is ["--speedrun-window"]) return SpeedRunWindowRun.Window();
if (args is ["--speedrun-window", var mode, .. var shot] && shot.Length <= 1) return SpeedRunWindowRun.Window(Enum.Parse<_Velocrant.Scripts.ModeType>(mode), shot.FirstOrDefault());
BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmarks).Assembly).Run(args);
return 0;
