using System.Diagnostics;
using System.Numerics;
using BrideStudio.Art;
using Raylib_cs;

namespace BrideStudio.Benchmarks;

/// <summary>
/// The yardstick: Raylib drawing the scene's 1,000 quads straight from one texture, with nothing
/// of the engine in between, in the window that is already open.
/// </summary>
internal sealed class WindowBareLoop : IDisposable
{
    private readonly Texture2D _texture;

    public WindowBareLoop(RgbaImage badge)
    {
        unsafe
        {
            fixed (byte* p = badge.Pixels)
            {
                var image = new Image { Data = p, Width = badge.Width, Height = badge.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws one frame; returns its milliseconds, present included.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(43, 15, 30, 255));
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        for (var i = 0; i < WindowTimingScene.Sprites; i++)
        {
            var at = WindowTimingScene.TopLeft(i);
            Raylib.DrawTexturePro(_texture, source, new Rectangle(at.X, at.Y, WindowTimingScene.Side, WindowTimingScene.Side), Vector2.Zero, 0, Color.White);
        }
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    /// <summary>
    /// A bare Raylib window's start: opens it, draws one frame and prints the seconds since the
    /// process started (run as a child process, so the runtime's start counts as it does for the game).
    /// </summary>
    public static int FirstFrame()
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
        Console.WriteLine(FormattableString.Invariant($"first-frame {seconds:0.000}"));
        return 0;
    }
}
