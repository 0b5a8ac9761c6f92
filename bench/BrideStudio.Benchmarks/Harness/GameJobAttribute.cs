using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The job of the game-level benchmarks: every case starts the game (a window under Xvfb takes
/// seconds to reach a scene), so fewer and shorter iterations than BenchmarkDotNet's default,
/// still enough for a median and its error.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameJobAttribute() : JobConfigBaseAttribute(new Job("Game")
    .WithLaunchCount(1)
    .WithWarmupCount(4)
    .WithIterationCount(15)
    .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(250)));

/// <summary>
/// The job of benchmarks whose one invocation is long or needs a fresh set-up (a process start,
/// a scene change, a make-over): one invocation per iteration, no pilot.
/// </summary>
/// <param name="asTheGameRuns">Runs the benchmark process with the game executable's runtime settings (no tiered PGO), for figures of the process itself such as its resident memory.</param>
/// <param name="launches">Processes run one after the other, each with its warm-ups and iterations (one iteration each measures a first time in a fresh process).</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingleInvocationJobAttribute(int warmups, int iterations, bool asTheGameRuns = false, int launches = 1)
    : JobConfigBaseAttribute(Make(warmups, iterations, asTheGameRuns, launches))
{
    private static Job Make(int warmups, int iterations, bool asTheGameRuns, int launches)
    {
        var job = new Job("Single")
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(launches)
            .WithWarmupCount(warmups)
            .WithIterationCount(iterations)
            .WithInvocationCount(1)
            .WithUnrollFactor(1);
        // As src/BrideStudio/BrideStudio.csproj sets it.
        return asTheGameRuns ? job.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0")) : job;
    }
}

/// <summary>
/// The job of the kernels measured against a limit or a budget of microseconds (coverage against a
/// plain sum, a headless frame, the tweens, the draw list, a stroke): 5 warm-ups and 25 iterations,
/// so the error stays well below the gap to the limit, where ShortRun's 3 iterations gave errors
/// larger than the figure's distance from it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KernelJobAttribute() : JobConfigBaseAttribute(Job.Default
    .WithLaunchCount(1)
    .WithWarmupCount(5)
    .WithIterationCount(25));
