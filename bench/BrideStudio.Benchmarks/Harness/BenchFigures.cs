using System.Globalization;

namespace BrideStudio.Benchmarks.Harness;

/// <summary>
/// Figures a benchmark's own process measures beside BenchmarkDotNet's timings (retained memory
/// after a soak, the first frame the game logs). Each benchmark case writes its figures to a file
/// in the folder that the host process names in <see cref="FolderVariable"/> (child processes
/// inherit it); <see cref="FigureColumn"/> reads them back into the summary table.
/// </summary>
public static class BenchFigures
{
    public const string FolderVariable = "BRIDESTUDIO_BENCH_FIGURES";

    /// <summary>The folder figures go to; the host sets it before any benchmark runs.</summary>
    public static string Folder =>
        Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } set
            ? set
            : Path.Combine(Path.GetTempPath(), "bridestudio-bench", "figures");

    /// <summary>Names the folder for this run and empties it, so no figure of an earlier run shows.</summary>
    public static void BeginRun(string folder)
    {
        if (Directory.Exists(folder))
            foreach (var old in Directory.GetFiles(folder, "*.tsv")) File.Delete(old);
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(FolderVariable, folder);
    }

    /// <summary>The key of a benchmark case: its class, its method and its parameters by name.</summary>
    public static string Key(string type, string method, IEnumerable<(string Name, object? Value)> parameters)
    {
        var args = parameters
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .Select(p => p.Name + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture));
        return $"{type}.{method}({string.Join(",", args)})";
    }

    /// <summary>Stores one figure of a case (written at once, so a later crash keeps it).</summary>
    public static void Record(string key, string figure, string value)
    {
        var figures = ReadAll(key);
        figures[figure] = value;
        Directory.CreateDirectory(Folder);
        File.WriteAllLines(PathOf(key), figures.Select(f => f.Key + "\t" + f.Value));
    }

    /// <summary>Adds one value to a figure of a case, after those its earlier processes recorded.</summary>
    public static void Append(string key, string figure, string value) =>
        Record(key, figure, Read(key, figure) is { } earlier ? earlier + ", " + value : value);

    /// <summary>A figure of a case, or null when the case recorded none.</summary>
    public static string? Read(string key, string figure) => ReadAll(key).GetValueOrDefault(figure);

    private static Dictionary<string, string> ReadAll(string key)
    {
        var path = PathOf(key);
        var figures = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return figures;
        foreach (var line in File.ReadAllLines(path))
            if (line.Split('\t', 2) is [var name, var value]) figures[name] = value;
        return figures;
    }

    private static string PathOf(string key)
    {
        var safe = string.Concat(key.Select(c => char.IsLetterOrDigit(c) || c is '.' or '=' or ',' or '-' ? c : '_'));
        return Path.Combine(Folder, safe + ".tsv");
    }
}
