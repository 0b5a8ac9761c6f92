/*
 * Reads C# sources as plain text, without compiling them. Files walks a folder and hands each text
 * to Read, which picks out the namespace and the usings; Of then turns such records into a graph,
 * keeping only usings at or below a prefix. Files sorts its paths, and the graph keeps the first
 * example of an edge, so the file named in a message stays the same between runs.
 */
using System.Text.RegularExpressions;

namespace BrideStudio.Tests.Architecture;

/// <summary>
/// The namespace graph of a source tree as written: each file's namespace and its using directives.
/// It sees what the compiled graph cannot (constants, which the compiler copies into the user).
/// </summary>
public static partial class SourceUses
{
    public sealed record SourceFile(string Path, string? Namespace, IReadOnlyList<string> Usings);

    public static IEnumerable<SourceFile> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(folder, f)))
            .Order(StringComparer.Ordinal)
            .Select(f => Read(f, File.ReadAllText(f)));

    public static SourceFile Read(string path, string text) => new(
        path,
        NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value : null,
        UsingLine().Matches(text).Select(u => u.Groups[1].Value).ToList());

    public static NamespaceGraph Of(IEnumerable<SourceFile> files, string prefix)
    {
        var graph = new NamespaceGraph();
        foreach (var file in files)
            foreach (var used in file.Usings.Where(u => u == prefix || u.StartsWith(prefix + ".", StringComparison.Ordinal)))
                graph.Add(file.Namespace ?? "", used, $"{file.Path} has using {used}");
        return graph;
    }

    /// <summary>
    /// Looks at the first folder only: bin/Debug/X.cs is skipped, Menus/bin/X.cs is read.
    /// </summary>
    private static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) is ["bin" or "obj", ..];

    /// <summary>
    /// Needs the semicolon, so a namespace with braces does not match and its file gets a null
    /// namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// For an alias the captured name is the part after "="; for a static using it is the full name
    /// of the type.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
