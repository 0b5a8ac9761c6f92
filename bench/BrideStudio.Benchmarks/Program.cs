using BenchmarkDotNet.Running;
using BrideStudio.Benchmarks;

if (args.Length > 0 && args[0] == "window-timing") return WindowFrameTiming.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
