using System.Runtime.InteropServices;

namespace BrideStudio.Window;

/// <summary>
/// A connection of our own to the X11 display named by DISPLAY, held while the window opens. The
/// window library goes on after it fails to connect and crashes in its first drawing call, so the
/// game connects first; and holding the connection keeps a server that resets when its last
/// client leaves (Xvfb) from resetting under the library's own connect.
/// </summary>
internal sealed partial class X11Connection : IDisposable
{
    private const string Library = "libX11.so.6";
    private IntPtr _display;

    private X11Connection(IntPtr display) => _display = display;

    /// <summary>Connects, trying a few times over a server that is resetting; null with the reason when that fails.</summary>
    public static X11Connection? TryOpen(out string reason)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            for (var attempt = 0; attempt < 5; attempt++)
            {
                if (attempt > 0) Thread.Sleep(100);
                var display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) continue;
                reason = "";
                return new X11Connection(display);
            }
            reason = $"cannot connect to the display '{name}' (is it running, and may this user use it? --headless plays without a window)";
        }
        catch (DllNotFoundException)
        {
            reason = $"the X11 library {Library} is not installed";
        }
        return null;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
