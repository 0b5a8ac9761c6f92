using System.Runtime.InteropServices;

namespace BrideStudio.Tests.Reliability;

/// <summary>Makes what can stand at a file's place besides a file: a named pipe, a link to a device.</summary>
public static partial class SpecialFiles
{
    /// <summary>A named pipe at <paramref name="path"/>; nothing ever writes to it.</summary>
    public static void NamedPipe(string path)
    {
        if (MakeFifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>A link at <paramref name="path"/> to a device that gives endless bytes.</summary>
    public static void EndlessDevice(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>Puts <paramref name="kind"/> ("named pipe" or "device") at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "named pipe") NamedPipe(path);
        else EndlessDevice(path);
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
