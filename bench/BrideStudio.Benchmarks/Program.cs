/*
 * Picks the run from the first argument: the bare window, the place check, or otherwise
 * BenchmarkDotNet, once BeginRun has the figures folder.
 */
using BenchmarkDotNet.Running;
using BrideStudio.Benchmarks.Harness;

if (args.Length > 0 && args[0] == BareWindow.Command) return BareWindow.Run(args[1..]);
if (args.Length > 0 && args[0] == "places") return PlaceCheck.Run(args[1..]);
BenchFigures.BeginRun(Path.Combine(Directory.GetCurrentDirectory(), "BenchmarkDotNet.Artifacts", "figures"));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
