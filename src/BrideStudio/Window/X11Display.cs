using System.Runtime.InteropServices;

namespace BrideStudio.Window;

/// <summary>
/// Whether the X11 display named by DISPLAY can be reached. The window library goes on after it
/// fails to connect and crashes in its first drawing call, so the game asks first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Opens and closes one connection to the display; false with the reason when that fails.</summary>
    public static bool CanConnect(out string reason)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"cannot connect to the display '{name}' (is it running, and may this user use it? --headless plays without a window)";
                return false;
            }
            _ = XCloseDisplay(display);
        }
        catch (DllNotFoundException)
        {
            reason = $"the X11 library {Library} is not installed";
            return false;
        }
        reason = "";
        return true;
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
