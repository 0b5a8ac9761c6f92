using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrideStudio.Window;

/// <summary>
/// A connection of our own to the X server named by DISPLAY, held while the window opens. Raylib
/// goes on after GLFW fails to open the display or to make an OpenGL context, and calls OpenGL
/// through function pointers that are null, or left over from an earlier window whose OpenGL
/// library has been unloaded: the process dies of a segmentation fault. So the display is asked
/// first. An X server also resets when its last client leaves, and a client that connects during
/// the reset is refused; holding a connection keeps it from resetting under GLFW.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private static readonly TimeSpan ResetPatience = TimeSpan.FromSeconds(2);
    private readonly delegate* unmanaged<IntPtr, int> _close;
    private IntPtr _display;

    private X11Display(IntPtr display, delegate* unmanaged<IntPtr, int> close, bool hasOpenGl)
    {
        _display = display;
        _close = close;
        HasOpenGl = hasOpenGl;
    }

    /// <summary>Whether the server offers OpenGL (its GLX extension); without it GLFW cannot make the window's context.</summary>
    public bool HasOpenGl { get; }

    /// <summary>
    /// Connects to DISPLAY, trying again for a moment while the server resets; null when it does not
    /// answer. Where there is no X server to ask (no DISPLAY, no libX11), a connection that holds nothing.
    /// </summary>
    public static X11Display? Connect()
    {
        var none = new X11Display(IntPtr.Zero, null, hasOpenGl: true);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return none;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return none;
        // Not freed: GLFW loads the same library for the window.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var openExport)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var closeExport)
            || !NativeLibrary.TryGetExport(library, "XQueryExtension", out var queryExport))
            return none;
        // Before any other Xlib call, as GLFW does too: the window's thread and ours both use Xlib.
        if (NativeLibrary.TryGetExport(library, "XInitThreads", out var initThreads)) ((delegate* unmanaged<int>)initThreads)();
        var open = (delegate* unmanaged<byte*, IntPtr>)openExport;
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var display = open(null);
            if (display != IntPtr.Zero) return new X11Display(display, (delegate* unmanaged<IntPtr, int>)closeExport, HasGlx(display, queryExport));
            if (waited.Elapsed >= ResetPatience) return null;
            Thread.Sleep(20);
        }
    }

    private static bool HasGlx(IntPtr display, IntPtr queryExport)
    {
        var query = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)queryExport;
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8) return query(display, name, &opcode, &firstEvent, &firstError) != 0;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _close(_display);
        _display = IntPtr.Zero;
    }
}
