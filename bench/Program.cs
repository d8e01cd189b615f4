using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Velocrant.Bench.EngineFrameBenchmarks).Assembly).Run(args);
