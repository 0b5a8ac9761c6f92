using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>
/// A world in an open window, drawing from a throw-away art folder. Disposing it always closes
/// the window, so the next test can open one.
/// </summary>
internal sealed class WindowHarness : IDisposable
{
    private readonly TempArtFolder _art = new();

    public WindowHarness(int width = 1280, int height = 720, Action<TempArtFolder>? art = null)
    {
        art?.Invoke(_art);
        World = new World(new WorldServices(Log: Log));
        World.Graphics.SortingLayers.Add("Default_Layer");
        Pictures = new RasterTileCache(_art.Root, null, Log, workers: 2);
        Driver = new WindowDriver(World, new WindowOptions(width, height, MaxFps: 0), Pictures);
    }

    public GameLog Log { get; } = new();
    public World World { get; }
    public RasterTileCache Pictures { get; }
    public WindowDriver Driver { get; }
    public RaylibRenderer Renderer => Driver.Renderer;

    /// <summary>Runs frames (the first one builds what the scene's behaviours start).</summary>
    public void Frames(int count = 2)
    {
        for (var i = 0; i < count; i++) Driver.Step();
    }

    /// <summary>What the window shows now, once its art is sharp.</summary>
    public RgbaImage Shot() => Renderer.CaptureLastFrame();

    public void Dispose()
    {
        Driver.Dispose();
        Pictures.Dispose();
        _art.Dispose();
    }
}

/// <summary>Colour checks on captured frames.</summary>
internal static class Pixels
{
    public static void AssertNear(RgbaImage image, int x, int y, (int R, int G, int B) expected, int tolerance = 10)
    {
        var (r, g, b, _) = image.GetPixel(x, y);
        Assert.True(Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance,
            $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}");
    }

    public static (int R, int G, int B) Of(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}
