using System.Text.RegularExpressions;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// What a damaged file was before the game started, so that what the game says it kept aside can be
/// checked to be that very file, untouched.
/// </summary>
public sealed partial class KeptAsideCheck
{
    private readonly Dictionary<string, Action<string>> _originals = new();

    /// <summary>Remembers the file (or folder, or link) at <paramref name="path"/> as it is now.</summary>
    public void Remember(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            _originals[path] = aside => Assert.Equal(target, new FileInfo(aside).LinkTarget);
        else if (Directory.Exists(path))
        {
            var inside = Contents(path);
            _originals[path] = aside => Assert.Equal(inside, Contents(aside));
        }
        else if (info.Length > 1 << 24)
        {
            // Too big to hold in memory; its length and start must still be the same.
            var length = info.Length;
            var head = Head(path);
            _originals[path] = aside =>
            {
                Assert.Equal(length, new FileInfo(aside).Length);
                Assert.Equal(head, Head(aside));
            };
        }
        else
        {
            var bytes = File.ReadAllBytes(path);
            _originals[path] = aside => Assert.Equal(bytes, File.ReadAllBytes(aside));
        }
    }

    /// <summary>
    /// Checks that <paramref name="message"/> keeps aside exactly the remembered files, each under
    /// a name that starts with its own, each unchanged.
    /// </summary>
    public void AssertKeptAside(string message)
    {
        var named = AsidePattern().Matches(message).Select(m => m.Groups[1].Value).ToArray();
        Assert.True(named.Length == _originals.Count, $"expected {_originals.Count} files kept aside in: {message}");
        foreach (var aside in named)
        {
            var original = _originals.Keys.SingleOrDefault(p => aside.StartsWith(p + ".damaged-", StringComparison.Ordinal));
            Assert.True(original is not null, $"'{aside}' is not the aside name of a damaged file");
            _originals[original!](aside);
        }
    }

    private static Dictionary<string, byte[]> Contents(string folder) =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    private static byte[] Head(string path)
    {
        using var stream = File.OpenRead(path);
        var head = new byte[4096];
        return head[..stream.Read(head)];
    }

    [GeneratedRegex("kept aside as '([^']+)'")]
    private static partial Regex AsidePattern();
}
