using System.Runtime;
using System.Runtime.InteropServices;

namespace BrideStudio.Hosting;

/// <summary>
/// Gives memory a finished scene used back to the system at a scene change, where a pause is not
/// seen (the loading screen covers it). Tile pixels and photo buffers are large objects, which
/// only a full collection frees and only a compacting one packs; and glibc keeps what native code
/// (Skia, the GL driver, the audio mixer) freed in per-thread arenas. Without this the process
/// stays near its highest mark, which grows with each make-over.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>A full compacting collection, the large objects included, then <see cref="Trim"/>.</summary>
    public static void ReleaseAfterSceneChange()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Trim();
    }

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns free heap pages to the system (glibc on Linux; elsewhere nothing happens).</summary>
    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and other C libraries have no malloc_trim.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
