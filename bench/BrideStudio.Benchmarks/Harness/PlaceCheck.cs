using System.Diagnostics;
using BrideStudio.Window;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// A quick look before a long run: reaches every place of the frame benchmarks on one backend,
/// times a few frames of each and, in the window, saves what the place shows as a PNG.
/// <c>dotnet run -c Release --project bench/BrideStudio.Benchmarks -- places [headless|window] [FOLDER]</c>
/// </summary>
public static class PlaceCheck
{
    public static int Run(string[] args)
    {
        var backend = args.Length > 0 && args[0].Equals("window", StringComparison.OrdinalIgnoreCase) ? Backend.Window : Backend.Headless;
        var folder = args.Length > 1 ? Path.GetFullPath(args[1]) : null;
        var failures = 0;
        foreach (var place in GamePlaces.Names)
        {
            try
            {
                using var game = BenchGame.Start(backend);
                GamePlaces.Reach(game, place);
                var hold = GamePlaces.Hold(game, place);
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < 100; i++)
                {
                    hold?.Invoke();
                    game.Frame();
                }
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / 100;
                var shot = "";
                if (folder is not null && game.Window is { } window)
                {
                    var path = Path.Combine(folder, place + ".png");
                    Directory.CreateDirectory(folder);
                    shot = window.TrySaveScreenshot(path, out var why) ? "  " + path : "  (no screenshot: " + why + ")";
                }
                Console.WriteLine($"{place,-20} {ms,8:0.000} ms a frame  scene \"{game.World.Scenes.ActiveSceneName}\"{shot}");
            }
            catch (Exception e) when (e is InvalidOperationException or WindowUnavailableException)
            {
                failures++;
                Console.WriteLine($"{place,-20} FAILED: {e.Message}");
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
