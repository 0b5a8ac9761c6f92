/*
 * Times the window backend and prints the figures to the console. Run checks for a display, then
 * takes three measurements in order: CompareFrames draws the same sprites through the engine and
 * through the bare loop, FirstFrames starts child processes and reads their first-frame seconds
 * from output or log, and RasteriseWarm times one SVG tile in this process. Each gathers its
 * samples in lists that Median condenses. Run also serves as the child's entry: with
 * bare-first-frame it only opens a bare window and reports back.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Window;

namespace BrideStudio.Benchmarks;

/// <summary>
/// The window's frame-timing harness (a window and a GL context do not fit BenchmarkDotNet's
/// processes): the renderer against a bare Raylib loop on the same 1,000 sprites, in alternating
/// rounds of one run; the engine's own CPU time per frame; the first frame after process start
/// (the game against a bare Raylib window); a warm 40-path SVG tile. Run it under Xvfb:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/BrideStudio.Benchmarks -- window-timing</c>.
/// </summary>
public static partial class WindowFrameTiming
{
    private const int Rounds = 6;
    private const int FramesPerRound = 100;

    public static int Run(string[] args)
    {
        // Must come first: a child that went on to the measurements would start children of its
        // own.
        if (args.Contains("bare-first-frame")) return WindowBareLoop.FirstFrame();
        if (!GameWindow.DisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"window-timing: {why}");
            return 1;
        }
        Console.WriteLine($"machine: {Machine()}");
        CompareFrames();
        FirstFrames();
        RasteriseWarm();
        return 0;
    }

    private static void CompareFrames()
    {
        // A fresh folder name for each run keeps the picture cache from meeting art left by
        // another run.
        var art = Path.Combine(Path.GetTempPath(), "bridestudio-bench", "art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(art, "bench"));
        File.WriteAllText(Path.Combine(art, WindowTimingScene.Picture + ".svg"), WindowTimingScene.BadgeSvg);
        var log = new GameLog();
        var world = WindowTimingScene.Build();
        using var pictures = new PictureCache(art, null, log);
        // VSync and the frame cap are off so that waiting does not hide the cost of a frame. The
        // driver has to exist before the bare loop, which loads its texture into the driver's
        // window; the using declarations dispose in reverse, so that texture is unloaded before
        // the window goes.
        using var driver = new WindowDriver(world, new WindowOptions(VSync: false, MaxFps: 0), pictures);
        // Untimed frames let the art load and the code warm up; the bare loop gets its own below.
        for (var i = 0; i < 60; i++) driver.Step();
        using var badge = SvgPicture.Parse(WindowTimingScene.BadgeSvg, "badge");
        using var bare = new WindowBareLoop(TileRasteriser.Render(badge, LevelLayout.For(64, 64, 1), new PixelRect(0, 0, 64, 64)));
        for (var i = 0; i < 30; i++) bare.Frame();

        var bareMs = new List<double>();
        var stepMs = new List<double>();
        var cpuMs = new List<double>();
        var composeMs = new List<double>();
        var submitMs = new List<double>();
        var driverMs = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // Alternating the two loops spreads any drift in machine speed over both, instead of
            // charging it to whichever ran last.
            for (var i = 0; i < FramesPerRound; i++) bareMs.Add(bare.Frame());
            for (var i = 0; i < FramesPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                driver.Step();
                var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var t = driver.Renderer.LastFrame;
                stepMs.Add(step);
                // What remains after taking out presenting, waiting for art and the driver's
                // flush: a 5 ms step with 2 ms present, no art wait and 1 ms flush counts as 2 ms.
                // The parts describe the last frame only, so they are read before the next step.
                cpuMs.Add(step - t.Present - t.ArtWait - t.Flush);
                composeMs.Add(t.Compose);
                submitMs.Add(t.Submit);
                driverMs.Add(t.Flush);
            }
        }
        Console.WriteLine($"1,000 sprites of 64 x 64, {Rounds} alternating rounds of {FramesPerRound} frames, vsync off:");
        Console.WriteLine($"  bare Raylib loop   median {Median(bareMs):0.00} ms, mean {bareMs.Average():0.00} ms");
        Console.WriteLine($"  window backend     median {Median(stepMs):0.00} ms, mean {stepMs.Average():0.00} ms  (ratio {Median(stepMs) / Median(bareMs):0.00}x)");
        Console.WriteLine($"  engine CPU / frame median {Median(cpuMs):0.000} ms: world step with compose {Median(composeMs):0.000} and submit {Median(submitMs):0.000}");
        Console.WriteLine($"  GL driver taking the batch (not the engine's, the bare loop pays it in its present) median {Median(driverMs):0.000} ms");
        Directory.Delete(art, recursive: true);
    }

    private static void FirstFrames()
    {
        var bare = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var output = RunChild(Environment.ProcessPath!, [typeof(WindowFrameTiming).Assembly.Location, "window-timing", "bare-first-frame"], out _);
            // Output without the line adds no sample, and with no samples at all the bare figure
            // is left out.
            if (BareLine().Match(output) is { Success: true } m) bare.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        Console.WriteLine("first frame drawn after process start (5-6 starts each):");
        if (bare.Count > 0) Console.WriteLine($"  bare Raylib window  median {Median(bare):0.000} s, min {bare.Min():0.000} s");
        GameStarts("the game, Test Scene", ["--scene", "Test Scene"]);
        GameStarts("the game, its first scene", []);
    }

    /// <summary>Starts the game six times on one data folder: the first with an empty art cache, the rest with a warm one.</summary>
    private static void GameStarts(string label, string[] scene)
    {
        var data = Path.Combine(Path.GetTempPath(), "bridestudio-bench", "data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var script = Path.Combine(data, "quit.txt");
        // The script makes each start end by itself; RunChild would otherwise wait for as long as
        // the game stayed open.
        File.WriteAllText(script, "wait 0.1\nquit\n");
        var game = new List<double>();
        for (var i = 0; i < 6; i++)
        {
            RunGame([.. scene, "--script", script, "--data-dir", data]);
            var log = File.ReadAllText(Path.Combine(data, "log.txt"));
            var all = GameLine().Matches(log);
            // The log is expected to grow by one line per start, so start i counts only if more
            // than i lines are there, and the last line is its own. The third start, i = 2, needs
            // three. If the first start logs nothing, later ones fall short too, so game[0] is not
            // mistaken for a warm start.
            if (all.Count > i) game.Add(double.Parse(all[^1].Groups[1].Value, CultureInfo.InvariantCulture));
        }
        if (game.Count > 1)
            Console.WriteLine($"  {label}: first start {game[0]:0.000} s (empty art cache); later starts median {Median(game.Skip(1).ToList()):0.000} s, min {game.Skip(1).Min():0.000} s");
        else Console.WriteLine($"  {label}: no first-frame line in its log");
        Directory.Delete(data, recursive: true);
    }

    private static void RasteriseWarm()
    {
        using var picture = SvgPicture.Parse(WindowPictureBenchmarks.FortyPaths(), "forty-paths");
        var layout = LevelLayout.For(picture.NativeWidth, picture.NativeHeight, 1f);
        // Five untimed tiles first, so that one-time costs stay out of the minimum and median.
        for (var i = 0; i < 5; i++) WindowPictureBenchmarks.MakeTile(picture, layout);
        var times = new List<double>();
        for (var i = 0; i < 30; i++)
        {
            var start = Stopwatch.GetTimestamp();
            WindowPictureBenchmarks.MakeTile(picture, layout);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Console.WriteLine($"40-path SVG tile 512 x 1024, warm (render, trim, bleed): median {Median(times):0.0} ms, min {times.Min():0.0} ms");
    }

    private static void RunGame(string[] args)
    {
        // Prefers the game's own executable beside this program, and falls back to passing its dll
        // to the executable running now.
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "BrideStudio.exe" : "BrideStudio");
        if (File.Exists(apphost)) RunChild(apphost, args, out _);
        else RunChild(Environment.ProcessPath!, [Path.Combine(AppContext.BaseDirectory, "BrideStudio.dll"), .. args], out _);
    }

    private static string RunChild(string file, IEnumerable<string> args, out int exitCode)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is drained while standard output is read; otherwise a child that filled
        // one pipe would block while this side waited on the other.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
        exitCode = process.ExitCode;
        return stdout;
    }

    private static string Machine()
    {
        // Splits at the first colon only, so a colon within the model name survives. Without the
        // file or the line the result is null and prints as unknown CPU.
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        return $"{cpu ?? "unknown CPU"}, {Environment.ProcessorCount} logical cores, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}";
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count takes the upper of the two middle values, not their mean: 1, 2, 3, 4 gives
        // 3. An empty list gives NaN instead of throwing.
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Has to match the line WindowBareLoop.FirstFrame prints, whose decimal point is
    /// culture-invariant, as the parsing expects.
    /// </summary>
    [GeneratedRegex(@"first-frame ([0-9.]+)")]
    private static partial Regex BareLine();

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s after process start")]
    private static partial Regex GameLine();
}
