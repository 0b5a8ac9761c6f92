namespace BrideStudio.Game.Tests;

/// <summary>
/// A folder of one test's own under the system's temp folder, left for the test to make, and
/// deleted with everything in it when disposed. Stands in for its path wherever a string is wanted.
/// </summary>
public sealed class ScratchFolder(string name) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));

    public static implicit operator string(ScratchFolder folder) => folder.Path;

    public override string ToString() => Path;

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
