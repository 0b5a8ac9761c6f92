using System.Runtime.InteropServices;

namespace BrideStudio.Platform.Storage;

/// <summary>What a path names, as the system sees it after following links.</summary>
public enum FileKindName { Missing, RegularFile, Folder, NamedPipe, Device, Socket, Other, Unknown }

/// <summary>
/// Tells a regular file from a named pipe, a device or a socket without opening it: opening a
/// named pipe for reading blocks until some other program writes to it.
/// </summary>
public static unsafe partial class FileKind
{
    private const int SIfmt = 0xF000;
    private const int AtFdCwd = -100;
    private const uint StatxType = 1;

    /// <summary>The kind of <paramref name="path"/>; <see cref="FileKindName.Unknown"/> where the system cannot say.</summary>
    public static FileKindName Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path)) return FileKindName.Folder;
            return File.Exists(path) ? FileKindName.RegularFile : FileKindName.Missing;
        }
        var mode = UnixMode(path);
        if (mode is null) return FileKindName.Unknown;
        if (mode < 0) return FileKindName.Missing;
        return (mode.Value & SIfmt) switch
        {
            0x8000 => FileKindName.RegularFile,
            0x4000 => FileKindName.Folder,
            0x1000 => FileKindName.NamedPipe,
            0x2000 or 0x6000 => FileKindName.Device,
            0xC000 => FileKindName.Socket,
            _ => FileKindName.Other,
        };
    }

    /// <summary>How the log names a kind that is not a regular file.</summary>
    public static string Describe(FileKindName kind) => kind switch
    {
        FileKindName.Folder => "a folder",
        FileKindName.NamedPipe => "a named pipe",
        FileKindName.Device => "a device",
        FileKindName.Socket => "a socket",
        _ => "not a regular file",
    };

    // The file mode, -1 when nothing is there, null when it cannot be asked.
    private static int? UnixMode(string path)
    {
        var buffer = stackalloc byte[512];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // statx has one layout on every Linux architecture; its mode sits at byte 28.
                if (Statx(AtFdCwd, path, 0, StatxType, buffer) == 0) return *(ushort*)(buffer + 28);
                return Marshal.GetLastPInvokeError() is 2 or 20 ? -1 : null;
            }
            if (OperatingSystem.IsMacOS())
            {
                // The 64-bit-inode stat: a 32-bit device number, then the 16-bit mode.
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatX64(path, buffer) : MacStat(path, buffer);
                if (result == 0) return *(ushort*)(buffer + 4);
                return Marshal.GetLastPInvokeError() is 2 or 20 ? -1 : null;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatX64(string path, byte* buffer);
}
