using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Art;

/// <summary>
/// Tiles kept on disk as PNG files, so the next start decodes them instead of rendering the SVGs
/// again. A file's name is a hash of what it was made from (picture, file time and size, scale
/// bucket, tile) followed by the tile's painted offset, e.g. <c>3f2a….12.40.png</c>; a tile with
/// nothing painted is an empty <c>….empty</c> file. Files are written to a temporary name and
/// renamed, so a crash never leaves half a PNG under a real name.
/// </summary>
public sealed class DiskTileCache
{
    private const string FormatVersion = "tiles-1";
    private const string EmptySuffix = ".empty";
    private readonly string _folder;
    private readonly GameLog? _log;
    private readonly object _indexGate = new();
    private ConcurrentDictionary<string, string>? _index;

    /// <summary>A cache in <paramref name="folder"/> (made when first written); write problems go to <paramref name="log"/> once.</summary>
    public DiskTileCache(string folder, GameLog? log = null)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>The folder the tiles are kept in.</summary>
    public string Folder => _folder;

    /// <summary>The key of one tile of one picture at one bucket.</summary>
    public static string KeyOf(PictureSource source, int bucket, int column, int row)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{FormatVersion}|{source.Name}|{source.StampTicks}|{source.Length}|{bucket}|{column}|{row}|{LevelLayout.TileSide}|{LevelLayout.MaxWholeSide}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);
    }

    // A tile is at most 1024 x 1024 RGBA pixels; anything longer is not one of ours.
    private const int MaxTileBytes = 8 << 20;

    /// <summary>Reads a stored tile: true with the pixels (null for an empty tile) and their offset inside the tile.</summary>
    public bool TryLoad(string key, out RgbaImage? image, out PixelRect painted)
    {
        image = null;
        painted = default;
        if (!Index().TryGetValue(key, out var name)) return false;
        var path = Path.Combine(_folder, name);
        try
        {
            if (name.EndsWith(EmptySuffix, StringComparison.Ordinal)) return true;
            var parts = name.Split('.');
            if (parts.Length != 4) return Discard(key, path);
            var x = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var y = int.Parse(parts[2], CultureInfo.InvariantCulture);
            image = PngCodec.DecodePng(InputFile.ReadWhole(path, MaxTileBytes).Bytes);
            painted = new PixelRect(x, y, image.Width, image.Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            // A damaged or vanished file is made again.
            image = null;
            return Discard(key, path);
        }
    }

    /// <summary>Stores a tile's pixels and offset, or (with null pixels) that the tile is empty.</summary>
    public void Store(string key, RgbaImage? image, PixelRect painted)
    {
        var name = image is null
            ? key + EmptySuffix
            : string.Create(CultureInfo.InvariantCulture, $"{key}.{painted.X}.{painted.Y}.png");
        var path = Path.Combine(_folder, name);
        var temp = Path.Combine(_folder, $"{key}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(temp, image is null ? Array.Empty<byte>() : PngCodec.EncodePng(image));
            File.Move(temp, path, overwrite: true);
            Index()[key] = name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Once(LogLevel.Warn, "picture-cache-write", $"Cannot write the picture cache in {_folder}: {e.Message}");
            TryDelete(temp);
        }
    }

    private bool Discard(string key, string path)
    {
        Index().TryRemove(key, out _);
        TryDelete(path);
        return false;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The folder's files by key, listed once.</summary>
    private ConcurrentDictionary<string, string> Index()
    {
        if (_index is { } ready) return ready;
        lock (_indexGate)
        {
            if (_index is not null) return _index;
            var index = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
            try
            {
                if (Directory.Exists(_folder))
                {
                    foreach (var file in Directory.EnumerateFiles(_folder))
                    {
                        var name = Path.GetFileName(file);
                        if (name.EndsWith(".tmp", StringComparison.Ordinal))
                        {
                            // Left by a crash; a young one may still be written by another run.
                            if (File.GetLastWriteTimeUtc(file) < DateTime.UtcNow.AddMinutes(-10)) TryDelete(file);
                            continue;
                        }
                        var dot = name.IndexOf('.');
                        if (dot > 0) index[name[..dot]] = name;
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log?.Once(LogLevel.Warn, "picture-cache-read", $"Cannot read the picture cache in {_folder}: {e.Message}");
            }
            return _index = index;
        }
    }
}
