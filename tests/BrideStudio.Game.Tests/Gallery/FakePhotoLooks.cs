/*
 * Answers the gallery's questions about looks from values a test sets, and records the paths it
 * was asked to wear or export. No photo is opened and no export runs: the test moves the shared
 * Job along by setting its properties.
 */
using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Tests.Gallery;

/// <summary>Looks kept inside photos as a test sets them: which photos have one, what wearing answers, an export the test drives.</summary>
internal sealed class FakePhotoLooks : IPhotoLooks
{
    public HashSet<string> WithLook { get; } = new(StringComparer.Ordinal);
    public Exception? HasLookThrows { get; set; }
    public string? WearAnswer { get; set; }
    public List<string> Worn { get; } = new();
    public List<string> Exported { get; } = new();
    public ExportJob Job { get; } = new();

    /// <summary>
    /// A set exception wins over the list of photos. The lookup uses the bare file name,
    /// case-sensitive, while Worn and Exported keep the path as it was passed.
    /// </summary>
    public bool HasLook(string photoPath) => HasLookThrows is { } e ? throw e : WithLook.Contains(Path.GetFileName(photoPath));

    public string? WearAgain(string photoPath)
    {
        Worn.Add(photoPath);
        return WearAnswer;
    }

    public IExportBigJob ExportBig(string photoPath)
    {
        Exported.Add(photoPath);
        return Job;
    }

    public sealed class ExportJob : IExportBigJob
    {
        public float Progress { get; set; }
        public bool IsDone { get; set; }
        public string? SavedPath { get; set; }
        public string? Error { get; set; }
    }
}
