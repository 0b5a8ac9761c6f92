using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Studio;

/// <summary>
/// A paint stroke as an undo step: only the tiles of the canvas the stroke changed, each kept once.
/// Taking the step back swaps those tiles with the canvas's, so the step then holds the stroke's
/// own pixels for making it again; the other way round is the same swap.
/// </summary>
public sealed class CanvasTiles : IUndoStep
{
    public const int Side = 16;

    private readonly IPaintCanvas _canvas;
    private readonly byte[] _committed;
    private readonly int[] _tiles;
    private readonly byte[] _kept;

    private CanvasTiles(IPaintCanvas canvas, byte[] committed, int[] tiles, byte[] kept)
    {
        _canvas = canvas;
        _committed = committed;
        _tiles = tiles;
        _kept = kept;
    }

    public int TileCount => _tiles.Length;

    public long Bytes => _kept.Length + _tiles.Length * sizeof(int);

    /// <summary>
    /// The tiles where the canvas differs from <paramref name="committed"/> (its pixels as of the
    /// last step), keeping the committed pixels; <paramref name="committed"/> is brought up to date.
    /// Null when nothing changed.
    /// </summary>
    public static CanvasTiles? Diff(IPaintCanvas canvas, byte[] committed)
    {
        if (canvas.CanvasPixels is not { } pixels || pixels.Length != committed.Length) return null;
        int width = canvas.CanvasWidth, height = canvas.CanvasHeight;
        var across = (width + Side - 1) / Side;
        var down = (height + Side - 1) / Side;
        var changed = new List<int>();
        for (var ty = 0; ty < down; ty++)
        for (var tx = 0; tx < across; tx++)
            if (!Same(pixels, committed, width, height, tx, ty)) changed.Add(ty * across + tx);
        if (changed.Count == 0) return null;
        var kept = new byte[changed.Sum(t => TileBytes(t, across, width, height))];
        var at = 0;
        foreach (var tile in changed)
        {
            var (x0, y0, w, h) = Rect(tile, across, width, height);
            var length = w * 4;
            for (var y = y0; y < y0 + h; y++)
            {
                var offset = (y * width + x0) * 4;
                committed.AsSpan(offset, length).CopyTo(kept.AsSpan(at));
                pixels.AsSpan(offset, length).CopyTo(committed.AsSpan(offset, length));
                at += length;
            }
        }
        return new CanvasTiles(canvas, committed, changed.ToArray(), kept);
    }

    public void Undo() => Swap();

    public void Redo() => Swap();

    private void Swap()
    {
        if (_canvas.CanvasPixels is not { } pixels || pixels.Length != _committed.Length) return;
        int width = _canvas.CanvasWidth, height = _canvas.CanvasHeight;
        var across = (width + Side - 1) / Side;
        var at = 0;
        Span<byte> row = stackalloc byte[Side * 4];
        foreach (var tile in _tiles)
        {
            var (x0, y0, w, h) = Rect(tile, across, width, height);
            var length = w * 4;
            for (var y = y0; y < y0 + h; y++)
            {
                var offset = (y * width + x0) * 4;
                var canvasRow = pixels.AsSpan(offset, length);
                var keptRow = _kept.AsSpan(at, length);
                canvasRow.CopyTo(row);
                keptRow.CopyTo(canvasRow);
                row[..length].CopyTo(keptRow);
                canvasRow.CopyTo(_committed.AsSpan(offset, length));
                at += length;
            }
        }
        _canvas.ShowPixels();
    }

    private static bool Same(byte[] a, byte[] b, int width, int height, int tx, int ty)
    {
        var x0 = tx * Side;
        var w = Math.Min(Side, width - x0) * 4;
        var yEnd = Math.Min(height, (ty + 1) * Side);
        for (var y = ty * Side; y < yEnd; y++)
        {
            var offset = (y * width + x0) * 4;
            if (!a.AsSpan(offset, w).SequenceEqual(b.AsSpan(offset, w))) return false;
        }
        return true;
    }

    private static (int X, int Y, int Width, int Height) Rect(int tile, int across, int width, int height)
    {
        var x0 = tile % across * Side;
        var y0 = tile / across * Side;
        return (x0, y0, Math.Min(Side, width - x0), Math.Min(Side, height - y0));
    }

    private static int TileBytes(int tile, int across, int width, int height)
    {
        var (_, _, w, h) = Rect(tile, across, width, height);
        return w * h * 4;
    }
}
