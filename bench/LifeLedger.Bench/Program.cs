/*
 * Picks the runner by the first argument alone; without a match BenchmarkDotNet gets them all.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--advance-window") return LifeLedger.Bench.Advance_window.Run(args[1..]);
if (args.Length > 0 && args[0] == "--whole-life") return LifeLedger.Bench.Whole_life.Run(args[1..]);
// The type named only locates the assembly to search.
BenchmarkSwitcher.FromAssembly(typeof(LifeLedger.Bench.Turn_benchmarks).Assembly).Run(args);
return 0;
