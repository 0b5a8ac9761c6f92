using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrideStudio.Platform.Core;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// Sends Raylib's own warnings and errors to the game log instead of standard output. Raylib has
/// one log for the whole process, so this holds the one log it writes to.
/// </summary>
internal static unsafe class RaylibLog
{
    private static GameLog? _log;
    private static bool _attached;

    /// <summary>Routes Raylib's messages of warning level and above to <paramref name="log"/>.</summary>
    public static void Attach(GameLog log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (_attached) return;
        Raylib.SetTraceLogCallback(&OnMessage);
        _attached = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (_log is not { } log) return;
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) log.Error($"Raylib: {message}");
            else if (level >= (int)TraceLogLevel.Warning) log.Warn($"Raylib: {message}");
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
    }
}
