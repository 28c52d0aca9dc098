using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(LifeLedger.Bench.Turn_benchmarks).Assembly).Run(args);
