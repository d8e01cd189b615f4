BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Velocrant.Bench.EngineFrameBenchmarks).Assembly).Run(args);
