namespace BrideStudio.Tests.Reliability;

/// <summary>
/// A real, tiny file system (tmpfs) mounted on a folder for the length of a test, so the game
/// meets a disk that is truly full. Mounting needs root and a system that allows it.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> _whyNot = new(ProbeMount);

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? WhyNot => _whyNot.Value;

    /// <summary>Mounts a file system of <paramref name="kilobytes"/> on <paramref name="folder"/> (made if missing).</summary>
    public static SmallDisk Mount(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        var mount = ChildProcess.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        if (mount.ExitCode != 0) throw new InvalidOperationException($"mount failed: {mount.Err}");
        return new SmallDisk(folder);
    }

    /// <summary>Fills the disk with a file of its own until no more than <paramref name="leftBytes"/> are free.</summary>
    public string FillLeaving(int leftBytes)
    {
        var filler = Path.Combine(Folder, "filler.bin");
        var page = new byte[4096];
        using (var file = new FileStream(filler, FileMode.CreateNew, FileAccess.Write))
        {
            try
            {
                while (true)
                {
                    file.Write(page);
                    file.Flush();
                }
            }
            catch (IOException)
            {
                // Full: now hand back what the test leaves free.
            }
            file.SetLength(Math.Max(0, file.Length - leftBytes));
        }
        return filler;
    }

    public void Dispose()
    {
        var umount = ChildProcess.Run("umount", Folder);
        if (umount.ExitCode != 0) throw new InvalidOperationException($"umount {Folder} failed: {umount.Err}");
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs mounts are a Linux feature";
        var probe = Path.Combine(Path.GetTempPath(), "bridestudio-mount-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            var mount = ChildProcess.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe);
            if (mount.ExitCode != 0) return $"this machine does not allow mounting a small disk ({mount.Err.Trim()})";
            ChildProcess.Run("umount", probe);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"no mount command ({e.Message})";
        }
        finally
        {
            try { Directory.Delete(probe); }
            catch (IOException) { }
        }
    }
}

/// <summary>A test that needs a small disk of its own; skipped, saying why, where mounting one is not allowed.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } why) Skip = "Small-disk test skipped: " + why;
    }
}
