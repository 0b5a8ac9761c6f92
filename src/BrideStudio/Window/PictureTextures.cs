using BrideStudio.Art;

namespace BrideStudio.Window;

/// <summary>
/// GPU textures of picture tiles: made on the main thread from a tile's pixels when it is first
/// drawn ready (the pixels are then let go), and evicted least recently used first when they
/// pass a memory budget. An evicted tile is made again, from the disk cache, when drawn again.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private readonly RasterTileCache _cache;
    private readonly TextureLedger _ledger;
    private readonly Dictionary<PictureTile, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<KeyValuePair<PictureTile, Entry>> _byAge = new();
    private int _frame;

    public PictureTextures(RasterTileCache cache, TextureLedger ledger, long budgetBytes)
    {
        _cache = cache;
        _ledger = ledger;
        BudgetBytes = budgetBytes;
    }

    /// <summary>GPU memory the tiles may hold before the least recently used are evicted.</summary>
    public long BudgetBytes { get; set; }

    public long Bytes { get; private set; }
    public int Count => _entries.Count;

    /// <summary>Tiles uploaded so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>Textures evicted so far.</summary>
    public int Evictions { get; private set; }

    public void BeginFrame() => _frame++;

    /// <summary>The texture of a ready tile, uploading it on first use; false while it is not ready.</summary>
    public bool TryGet(PictureTile tile, out GpuTexture texture)
    {
        if (_entries.TryGetValue(tile, out var entry))
        {
            entry.UsedFrame = _frame;
            texture = entry.Gpu;
            return true;
        }
        texture = default;
        if (tile.State != TileState.Ready) return false;
        if (tile.Image is not { } image)
        {
            // Ready without pixels: they went with an evicted texture; make the tile again.
            _cache.Forget(tile);
            return false;
        }
        texture = _ledger.Upload(image.Pixels, image.Width, image.Height, bilinear: true, repeat: false);
        tile.ReleasePixels();
        _entries[tile] = new Entry(texture) { UsedFrame = _frame };
        Bytes += texture.Bytes;
        Uploads++;
        return true;
    }

    /// <summary>Evicts the least recently used textures not drawn this frame until under budget.</summary>
    public void Trim()
    {
        if (Bytes <= BudgetBytes) return;
        _byAge.Clear();
        foreach (var pair in _entries)
            if (pair.Value.UsedFrame < _frame) _byAge.Add(pair);
        _byAge.Sort((a, b) => a.Value.UsedFrame.CompareTo(b.Value.UsedFrame));
        foreach (var (tile, entry) in _byAge)
        {
            if (Bytes <= BudgetBytes * 3 / 4) break;
            _ledger.Release(entry.Gpu);
            Bytes -= entry.Gpu.Bytes;
            _entries.Remove(tile);
            _cache.Forget(tile);
            Evictions++;
        }
        _byAge.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) _ledger.Release(entry.Gpu);
        _entries.Clear();
        Bytes = 0;
    }

    private sealed class Entry(GpuTexture gpu)
    {
        public readonly GpuTexture Gpu = gpu;
        public int UsedFrame;
    }
}
