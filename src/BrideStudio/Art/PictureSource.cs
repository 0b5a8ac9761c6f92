using System.Xml;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Art;

/// <summary>
/// One SVG file of the art folder: its native size read from the root element's width and height
/// (cheap, on the calling thread), the drawing parsed once on first use (on a worker), and the
/// levels made of it so far. A missing or broken file leaves <see cref="Failure"/> set.
/// </summary>
public sealed class PictureSource : IDisposable
{
    private readonly object _parseGate = new();
    private readonly Dictionary<int, PictureLevel> _levels = new();
    private SvgPicture? _parsed;
    private volatile string? _failure;
    private NativeBounds? _painted;
    // A recoloured picture is its base file's drawing with these colours swapped.
    private readonly IReadOnlyDictionary<Platform.Core.Color32, Platform.Core.Color32> _swaps;
    private readonly SvgModelCache? _models;

    /// <param name="models">Where a recoloured picture finds its base file's parsed model; null parses the recoloured SVG text.</param>
    internal PictureSource(string name, string filePath, SvgModelCache? models = null)
    {
        Name = name;
        FilePath = filePath;
        _swaps = PictureRecolour.SwapsOf(name);
        _models = models;
        var info = new FileInfo(filePath);
        if (!info.Exists)
        {
            _failure = "file not found";
            NativeWidth = NativeHeight = 100;
            return;
        }
        StampTicks = info.LastWriteTimeUtc.Ticks;
        Length = info.Length;
        (NativeWidth, NativeHeight) = ReadSize(filePath) ?? ParsedSize();
    }

    /// <summary>The art path without extension, e.g. "items/dress/dress_1", with its colour swaps if it is recoloured.</summary>
    public string Name { get; }

    /// <summary>The SVG file.</summary>
    public string FilePath { get; }

    /// <summary>Width at scale 1, in pixels (the root element's width).</summary>
    public float NativeWidth { get; }
    /// <summary>Height at scale 1, in pixels.</summary>
    public float NativeHeight { get; }

    /// <summary>The file's last write time, part of the disk cache key.</summary>
    public long StampTicks { get; }

    /// <summary>The file's length, part of the disk cache key.</summary>
    public long Length { get; }

    /// <summary>Whether the SVG was parsed in this run (tiles from the disk cache need no parse).</summary>
    public bool IsParsed
    {
        get { lock (_parseGate) return _parsed is not null; }
    }

    /// <summary>Why the picture cannot be drawn, or null.</summary>
    public string? Failure => _failure;

    /// <summary>The painted area in native pixels, once a whole raster of it was made.</summary>
    public NativeBounds? PaintedBounds
    {
        get { lock (_parseGate) return _painted; }
        internal set { lock (_parseGate) _painted = value; }
    }

    /// <summary>The level of <paramref name="bucket"/>, made on first use.</summary>
    public PictureLevel Level(int bucket)
    {
        lock (_levels)
        {
            if (!_levels.TryGetValue(bucket, out var level)) _levels[bucket] = level = new PictureLevel(this, bucket);
            return level;
        }
    }

    /// <summary>The largest bucket any level was made at, or null before the first.</summary>
    public int? LargestBucket
    {
        get
        {
            lock (_levels) return _levels.Count == 0 ? null : _levels.Keys.Max();
        }
    }

    /// <summary>The buckets levels were made at so far.</summary>
    public int[] Buckets
    {
        get
        {
            lock (_levels) return _levels.Keys.ToArray();
        }
    }

    /// <summary>The level of <paramref name="bucket"/> if it was made already.</summary>
    public PictureLevel? ExistingLevel(int bucket)
    {
        lock (_levels) return _levels.GetValueOrDefault(bucket);
    }

    /// <summary>The buckets made so far, nearest to <paramref name="bucket"/> first (below before above at equal distance).</summary>
    public int[] BucketsNear(int bucket)
    {
        lock (_levels)
        {
            var keys = _levels.Keys.Where(k => k != bucket).ToArray();
            Array.Sort(keys, (a, b) =>
            {
                var da = Math.Abs(a - bucket);
                var db = Math.Abs(b - bucket);
                return da != db ? da.CompareTo(db) : a.CompareTo(b);
            });
            return keys;
        }
    }

    /// <summary>Forgets a level, so its tiles are made again when it is next drawn.</summary>
    internal void DropLevel(int bucket)
    {
        lock (_levels) _levels.Remove(bucket);
    }

    /// <summary>The parsed drawing, parsing it on first use; null (with <see cref="Failure"/> set) when it cannot be read.</summary>
    internal SvgPicture? Parsed()
    {
        if (_failure is not null) return null;
        lock (_parseGate)
        {
            if (_parsed is not null || _failure is not null) return _parsed;
            try
            {
                // A colourway is a recoloured copy of the base file's kept model: no parse of its own.
                _parsed = _swaps.Count == 0 ? SvgPicture.Load(FilePath) : SvgPicture.LoadRecoloured(FilePath, _swaps, _models?.Get(FilePath));
            }
            catch (PictureLoadException e)
            {
                _failure = e.Message;
            }
            return _parsed;
        }
    }

    /// <summary>Marks the picture as not drawable (an error while rasterising it).</summary>
    internal void Fail(string reason) => _failure ??= reason;

    /// <summary>Frees the parsed drawing.</summary>
    public void Dispose()
    {
        lock (_parseGate)
        {
            _parsed?.Dispose();
            _parsed = null;
        }
    }

    private (float, float) ParsedSize()
    {
        var parsed = Parsed();
        return parsed is null ? (100f, 100f) : (parsed.NativeWidth, parsed.NativeHeight);
    }

    /// <summary>Width and height of the root element, or null when it does not give both.</summary>
    private static (float, float)? ReadSize(string path)
    {
        try
        {
            return SvgRootSize.Read(path) is { } size ? (size.X, size.Y) : null;
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            // The parse on a worker reports the real problem.
            return null;
        }
    }
}
