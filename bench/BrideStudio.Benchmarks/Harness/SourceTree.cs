namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// The repository the benchmarks were built from: BenchmarkDotNet runs each benchmark from a
/// generated project below the benchmarks' own output, so walking up from there finds it.
/// </summary>
public static class SourceTree
{
    private static readonly Lazy<string> _root = new(Locate);

    /// <summary>The folder holding BrideStudio.slnx.</summary>
    public static string Root => _root.Value;

    /// <summary>The automation scripts the tests play (read from the source tree, never copied).</summary>
    public static string Scripts => Path.Combine(Root, "tests", "BrideStudio.Tests", "Scripts");

    private static string Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BrideStudio.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("BrideStudio.slnx not found above " + AppContext.BaseDirectory);
    }
}
