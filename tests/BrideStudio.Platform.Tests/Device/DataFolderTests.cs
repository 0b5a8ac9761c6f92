/*
 * Tests how DataFolder picks its default places, resolves paths against its root, prepares the
 * root for writing, and spots links that lead out. The path and default-folder tests work on path
 * text and create no files themselves, while the preparing and link tests build real entries in
 * temporary folders. TryResolve reports a refusal through its result and error text, and Resolve
 * throws ArgumentException instead.
 */
using BrideStudio.Platform.Tests.Storage;
using BrideStudio.Platform.Device;

namespace BrideStudio.Platform.Tests.Device;

public sealed class DataFolderTests
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "bride-root");
    /// <summary>
    /// The trailing separator must not survive, since resolving Root is expected to give Root
    /// without one.
    /// </summary>
    private readonly DataFolder _folder = new(Root + Path.DirectorySeparatorChar);

    /// <summary>
    /// A null expectation means the path is refused. "a/.." is refused although it would end at the
    /// root itself, and the backslash form is refused on systems where a backslash is an ordinary
    /// character too.
    /// </summary>
    [Theory]
    [InlineData("screenshots", "screenshots")]
    [InlineData("screenshots/2024", "screenshots/2024")]
    [InlineData("./analytics", "analytics")]
    [InlineData("", null)]
    [InlineData("..", null)]
    [InlineData("screenshots/../../etc", null)]
    [InlineData("a/..", null)]
    [InlineData("..\\outside", null)]
    [InlineData("screenshots/a\0b.png", null)]
    public void Relative_paths_resolve_inside_and_dot_dot_is_refused(string path, string? expectedRelative)
    {
        var ok = _folder.TryResolve(path, out var full, out var error);

        Assert.Equal(expectedRelative is not null, ok);
        if (expectedRelative is not null)
            Assert.Equal(Path.GetFullPath(Path.Combine(Root, expectedRelative)), full);
        else
            Assert.NotEmpty(error);
    }

    [Fact]
    public void Absolute_paths_are_accepted_only_inside_the_folder()
    {
        // The root itself is accepted when given as an absolute path, while an empty relative path
        // is refused.
        Assert.Equal(Root, _folder.Resolve(Root));
        Assert.Equal(Path.Combine(Root, "screenshots"), _folder.Resolve(Root + "/screenshots"));
        Assert.Throws<ArgumentException>(() => _folder.Resolve(Path.GetTempPath()));
        // A sibling whose name starts like the folder's is still outside.
        Assert.Throws<ArgumentException>(() => _folder.Resolve(Root + "-other/x"));
    }

    [Fact]
    public void A_folder_at_the_top_of_the_file_system_holds_every_path_under_it()
    {
        // A file system root already ends in a separator, so a prefix check that adds another
        // would refuse every path under it.
        var top = new DataFolder(Path.GetPathRoot(Root)!);

        Assert.Equal(Root, top.Resolve(Root));
        Assert.True(top.TryResolve("screenshots", out var full, out _));
        Assert.Equal(Path.Combine(Path.GetPathRoot(Root)!, "screenshots"), full);
    }

    [Theory]
    [InlineData("folder", null)]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("under-a-file", "")]
    public void Preparing_for_writing_makes_the_folder_says_why_it_cannot_and_leaves_nothing_behind(string kind, string? problem)
    {
        using var dir = new Storage.TempFolder();
        File.WriteAllText(dir.File("file"), "the player's");
        // "folder" does not exist yet, "file" is an existing file, and "under-a-file" needs a
        // parent folder where a file stands.
        var root = kind == "under-a-file" ? Path.Combine(dir.File("file"), "data") : dir.File(kind);

        var found = new DataFolder(root).PrepareForWriting();

        if (problem is null)
        {
            Assert.Null(found);
            // The folder must be empty afterwards, so anything written to try it out has to be
            // removed again.
            Assert.Empty(Directory.GetFileSystemEntries(root));
        }
        else
        {
            Assert.NotNull(found);
            // For "under-a-file" the expected text is empty, which any string contains, so that
            // case just needs some problem to be reported.
            Assert.Contains(problem, found);
            Assert.Equal("the player's", File.ReadAllText(dir.File("file")));
        }
    }

    /// <summary>
    /// XDG_DATA_HOME counts on Unix alone, and there just when it is an absolute path; null, empty
    /// or relative values fall back to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Unix, null, "/home/ana/.local/share/BrideStudio")]
    [InlineData(HostOs.Unix, "", "/home/ana/.local/share/BrideStudio")]
    [InlineData(HostOs.Unix, "/data/xdg", "/data/xdg/BrideStudio")]
    [InlineData(HostOs.Unix, "relative/xdg", "/home/ana/.local/share/BrideStudio")]
    [InlineData(HostOs.MacOs, "/data/xdg", "/home/ana/Library/Application Support/BrideStudio")]
    [InlineData(HostOs.Windows, "/data/xdg", "/appdata/BrideStudio")]
    public void The_default_folder_follows_each_systems_convention(HostOs os, string? xdg, string expected)
    {
        // The system, environment lookup and folders are passed in, so each system's rule can be
        // tested on any machine.
        var root = DataFolder.DefaultRoot(os, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana", "/appdata");

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), root.Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>
    /// The cache follows the same rule with XDG_CACHE_HOME. On Windows it is a cache folder within
    /// the application's own folder.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Unix, null, "/home/ana/.cache/BrideStudio")]
    [InlineData(HostOs.Unix, "/data/cache", "/data/cache/BrideStudio")]
    [InlineData(HostOs.Unix, "relative/cache", "/home/ana/.cache/BrideStudio")]
    [InlineData(HostOs.MacOs, "/data/cache", "/home/ana/Library/Caches/BrideStudio")]
    [InlineData(HostOs.Windows, "/data/cache", "/local/BrideStudio/cache")]
    public void The_cache_folder_follows_each_systems_convention(HostOs os, string? xdg, string expected)
    {
        var cache = DataFolder.DefaultCache(os, name => name == "XDG_CACHE_HOME" ? xdg : null, "/home/ana", "/local");

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), cache.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData("no link", false)]
    [InlineData("link inside", false)]
    [InlineData("link outside", true)]
    [InlineData("broken link outside", true)]
    [InlineData("link to a folder outside", true)]
    public void A_link_leading_out_of_the_folder_is_told_from_one_inside(string kind, bool outside)
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        var folder = new DataFolder(dir.Path);
        var entry = dir.File("log.txt");
        switch (kind)
        {
            case "no link": File.WriteAllText(entry, ""); break;
            // The relative target is read from the link's own folder, so it stays inside.
            case "link inside": File.WriteAllText(dir.File("real.txt"), ""); File.CreateSymbolicLink(entry, "real.txt"); break;
            case "link outside": File.WriteAllText(elsewhere.File("x.txt"), ""); File.CreateSymbolicLink(entry, elsewhere.File("x.txt")); break;
            // The target does not exist, yet it must be reported, because writing through such a
            // link could create a file outside.
            case "broken link outside": File.CreateSymbolicLink(entry, elsewhere.File("gone.txt")); break;
            default: Directory.CreateSymbolicLink(entry, elsewhere.Path); break;
        }

        // The result is the path the link leads to, or null when the entry stays inside the
        // folder.
        var target = folder.LinkLeadingOutside("log.txt");

        Assert.Equal(outside, target is not null);
        if (outside) Assert.StartsWith(elsewhere.Path, target);
    }
}
