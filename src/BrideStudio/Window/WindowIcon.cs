using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>The game's icon on its window, rasterised from the icon's SVG at the sizes desktops ask for.</summary>
internal static class WindowIcon
{
    /// <summary>The icon's picture under the art folder.</summary>
    public static string SvgPath => Path.Combine(AssetFolders.Art, "app", "icon.svg");

    private static readonly int[] Sizes = [32, 64, 128];

    /// <summary>Sets the icon on the open window; a missing or broken icon is a warning, and the desktop's default icon stays.</summary>
    public static void Apply(GameLog log)
    {
        RgbaImage[] images;
        try
        {
            using var svg = SvgPicture.Load(SvgPath);
            images = Sizes.Select(size => svg.Rasterise(size / Math.Max(svg.NativeWidth, svg.NativeHeight))).ToArray();
        }
        catch (PictureLoadException e)
        {
            log.Warn($"The window has no icon of its own: {e.Message}");
            return;
        }
        SetIcons(images);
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
