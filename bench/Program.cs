using BenchmarkDotNet.Running;
using Velocrant.Bench;

// dotnet run -c Release --project bench -- --filter '*'
// dotnet run -c Release --project bench -- --window-cubes   (needs a display; see WindowCubesBenchmark)
if (args is ["--window-cubes"]) return WindowCubesBenchmark.Run();
BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmarks).Assembly).Run(args);
return 0;
