using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BrideStudio.Platform.Storage;

/// <summary>
/// Writing to a named pipe (a shell's <c>/dev/stdout</c> into a pipe, a reader's FIFO): an ordinary
/// open waits until some program reads it, which may be never, so it is opened without waiting and
/// refused when nobody reads.
/// </summary>
public static partial class NamedPipe
{
    private const int OWrOnly = 1, ONonBlock = 0x800, OCloExec = 0x80000, FGetFl = 3, FSetFl = 4, NoReader = 6;

    /// <summary>The pipe opened for writing, or null with the reason (nobody reads it, or this system cannot tell).</summary>
    public static FileStream? OpenForWriting(string path, out string error)
    {
        error = "it is a named pipe";
        // The flags' values are Linux's; elsewhere a pipe is refused rather than risk a wait.
        if (!OperatingSystem.IsLinux()) return null;
        var fd = Open(path, OWrOnly | ONonBlock | OCloExec);
        if (fd < 0)
        {
            if (Marshal.GetLastPInvokeError() == NoReader) error = "it is a named pipe that no program reads";
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        // Once open, writes wait for the reader as they would on any pipe.
        var flags = Fcntl(fd, FGetFl, 0);
        if (flags < 0 || Fcntl(fd, FSetFl, flags & ~ONonBlock) < 0)
        {
            handle.Dispose();
            return null;
        }
        return new FileStream(handle, FileAccess.Write, 1);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Fcntl(int fd, int command, int argument);
}
