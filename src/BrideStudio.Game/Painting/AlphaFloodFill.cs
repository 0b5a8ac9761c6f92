namespace BrideStudio.Game.Painting;

/// <summary>
/// Fill mode: a tap gives the target alpha to the 4-connected region of pixels that share the
/// tapped pixel's alpha, scanline by scanline. The visited bits and the stack are kept between
/// fills, so only the first fill of a canvas size allocates.
/// </summary>
public sealed class AlphaFloodFill
{
    private ulong[] _visited = [];
    private int[] _stack = new int[256];
    private int _count;

    /// <summary>Fills from (x, y); <paramref name="target"/> null means each pixel's alpha in <paramref name="clearPixels"/>. Returns the pixels changed.</summary>
    public int Fill(Span<byte> pixels, int width, int height, int x, int y, byte? target, ReadOnlySpan<byte> clearPixels)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return 0;
        var words = (width * height + 63) / 64;
        if (_visited.Length < words) _visited = new ulong[words];
        else Array.Clear(_visited, 0, words);
        var seed = pixels[(x + y * width) * 4 + 3];
        var filled = 0;
        _count = 0;
        Push(x + y * width);
        while (_count > 0)
        {
            var p = _stack[--_count];
            if (Visited(p)) continue;
            var py = p / width;
            var rowStart = py * width;
            var left = p;
            while (left > rowStart && Matches(pixels, left - 1, seed)) left--;
            var right = p;
            while (right < rowStart + width - 1 && Matches(pixels, right + 1, seed)) right++;
            for (var q = left; q <= right; q++)
            {
                Mark(q);
                pixels[q * 4 + 3] = target ?? (clearPixels.IsEmpty ? (byte)255 : clearPixels[q * 4 + 3]);
                filled++;
            }
            if (py > 0) PushRuns(pixels, left - width, right - width, seed);
            if (py < height - 1) PushRuns(pixels, left + width, right + width, seed);
        }
        return filled;
    }

    // One seed per run of matching pixels in the neighbouring row.
    private void PushRuns(Span<byte> pixels, int from, int to, byte seed)
    {
        var inRun = false;
        for (var q = from; q <= to; q++)
        {
            var m = Matches(pixels, q, seed);
            if (m && !inRun) Push(q);
            inRun = m;
        }
    }

    private bool Matches(Span<byte> pixels, int p, byte seed) => !Visited(p) && pixels[p * 4 + 3] == seed;

    private bool Visited(int p) => (_visited[p >> 6] & (1UL << (p & 63))) != 0;

    private void Mark(int p) => _visited[p >> 6] |= 1UL << (p & 63);

    private void Push(int p)
    {
        if (_count == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[_count++] = p;
    }
}
