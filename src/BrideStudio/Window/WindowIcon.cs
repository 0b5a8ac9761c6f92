using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// The game's icon on its window, rasterised from the icon's SVG at the sizes desktops ask for.
/// The first SVG of a run costs a few hundred milliseconds of loading, so the icon is drawn beside
/// the window's opening and set on the window thread once it is ready, not before the first frame.
/// </summary>
internal sealed class WindowIcon
{
    private static readonly int[] Sizes = [32, 64, 128];
    private readonly Task<RgbaImage[]> _drawing;

    private WindowIcon(Task<RgbaImage[]> drawing) => _drawing = drawing;

    /// <summary>The icon's picture under the art folder.</summary>
    public static string SvgPath => Path.Combine(AssetFolders.Art, "app", "icon.svg");

    /// <summary>Starts drawing the icon on a worker.</summary>
    public static WindowIcon Start() => new(Task.Run(Draw));

    /// <summary>
    /// On the window's thread: sets the icon once it is drawn and returns true when done (set, or
    /// a missing or broken icon said as a warning, the desktop's default icon then staying).
    /// </summary>
    public bool TryApply(GameLog log)
    {
        if (!_drawing.IsCompleted) return false;
        if (_drawing.Exception?.InnerException is PictureLoadException e) log.Warn($"The window has no icon of its own: {e.Message}");
        else if (_drawing.Exception is { } other) log.Warn($"The window has no icon of its own: {other.InnerException?.Message}");
        else SetIcons(_drawing.Result);
        return true;
    }

    private static RgbaImage[] Draw()
    {
        using var svg = SvgPicture.Load(SvgPath);
        return Sizes.Select(size => svg.Rasterise(size / Math.Max(svg.NativeWidth, svg.NativeHeight))).ToArray();
    }

    private static unsafe void SetIcons(RgbaImage[] images)
    {
        var handles = images.Select(i => System.Runtime.InteropServices.GCHandle.Alloc(i.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var raylibImages = stackalloc Image[images.Length];
            for (var i = 0; i < images.Length; i++)
            {
                raylibImages[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = images[i].Width,
                    Height = images[i].Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels, so they may go once the call returns.
            Raylib.SetWindowIcons(raylibImages, images.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
