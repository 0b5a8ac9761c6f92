using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// A bare Raylib window's start, run as a process of its own so the runtime's start counts as it
/// does for the game: opens the window, draws one frame, appends the seconds since the process
/// started to a log in the game's wording, and closes.
/// </summary>
public static class BareWindow
{
    public const string Command = "bare-window";

    /// <param name="args">The folder whose log.txt gets the first-frame line.</param>
    public static int Run(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("bare", 10, 10, 20, Color.White);
        Raylib.EndDrawing();
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Raylib.CloseWindow();
        if (args.Length > 0)
            File.AppendAllText(Path.Combine(args[0], "log.txt"),
                string.Create(CultureInfo.InvariantCulture, $"First frame drawn {seconds:0.000} s after process start\n"));
        return 0;
    }
}
