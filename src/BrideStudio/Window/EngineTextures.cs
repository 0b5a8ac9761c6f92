using BrideStudio.Platform.Rendering;

namespace BrideStudio.Window;

/// <summary>
/// GPU copies of the engine's textures (painting canvases, the particle dot, photos): uploaded
/// when first drawn and again when their version changed, at most once a frame, each upload
/// counted on the texture. Copies of destroyed textures, or ones not drawn for a while, are freed.
/// </summary>
internal sealed class EngineTextures(TextureLedger ledger) : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _dropped = new();
    private int _frame;

    /// <summary>Textures on the GPU now.</summary>
    public int Count => _entries.Count;

    /// <summary>Starts a frame: the once-a-frame upload limit applies per frame.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The GPU texture of <paramref name="texture"/>, uploading what changed; null when it was destroyed.</summary>
    public GpuTexture? Get(Texture2D texture)
    {
        if (texture.IsDestroyed)
        {
            Drop(texture);
            return null;
        }
        var bilinear = texture.Filter == FilterMode.Bilinear;
        var repeat = texture.Wrap == WrapMode.Repeat;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(ledger.Upload(texture.Pixels, texture.Width, texture.Height, bilinear, repeat), texture.Version, bilinear, repeat);
            entry.UploadedFrame = _frame;
            texture.Uploads++;
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version && entry.UploadedFrame != _frame)
        {
            entry.Gpu.Update(texture.Pixels);
            entry.Version = texture.Version;
            entry.UploadedFrame = _frame;
            texture.Uploads++;
        }
        if (entry.Bilinear != bilinear || entry.Repeat != repeat)
        {
            entry.Gpu.SetSampling(bilinear, repeat);
            entry.Bilinear = bilinear;
            entry.Repeat = repeat;
        }
        entry.UsedFrame = _frame;
        return entry.Gpu;
    }

    /// <summary>Frees the copies of destroyed textures and of ones long unused.</summary>
    public void Sweep()
    {
        foreach (var (texture, entry) in _entries)
            if (texture.IsDestroyed || _frame - entry.UsedFrame > IdleFramesBeforeRelease) _dropped.Add(texture);
        foreach (var texture in _dropped) Drop(texture);
        _dropped.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) ledger.Release(entry.Gpu);
        _entries.Clear();
    }

    private void Drop(Texture2D texture)
    {
        if (_entries.Remove(texture, out var entry)) ledger.Release(entry.Gpu);
    }

    private sealed class Entry(GpuTexture gpu, int version, bool bilinear, bool repeat)
    {
        public readonly GpuTexture Gpu = gpu;
        public int Version = version;
        public bool Bilinear = bilinear;
        public bool Repeat = repeat;
        public int UploadedFrame;
        public int UsedFrame;
    }
}
