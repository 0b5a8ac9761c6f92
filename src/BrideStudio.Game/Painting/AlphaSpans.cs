using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrideStudio.Game.Painting;

/// <summary>
/// Writes the alpha byte of a run of pixels (32-bit words) and leaves their colour alone.
/// Both writes are idempotent, so a run longer than a vector ends with one overlapping vector
/// instead of a scalar tail.
/// </summary>
public static class AlphaSpans
{
    /// <summary>Every pixel of <paramref name="run"/> gets the alpha byte <paramref name="alpha"/>.</summary>
    public static void Set(Span<uint> run, byte alpha)
    {
        var alphaBits = RgbaLayout.AlphaBits(alpha);
        var colour = RgbaLayout.ColourMask;
        var n = Vector<uint>.Count;
        if (!Vector.IsHardwareAccelerated || run.Length < n)
        {
            for (var i = 0; i < run.Length; i++) run[i] = (run[i] & colour) | alphaBits;
            return;
        }
        var colourV = new Vector<uint>(colour);
        var alphaV = new Vector<uint>(alphaBits);
        ref var start = ref MemoryMarshal.GetReference(run);
        var last = run.Length - n;
        for (var i = 0; ; i += n)
        {
            if (i > last) i = last;
            ref var at = ref Unsafe.Add(ref start, i);
            var v = Vector.LoadUnsafe(ref at);
            ((v & colourV) | alphaV).StoreUnsafe(ref at);
            if (i == last) break;
        }
    }

    /// <summary>Every pixel of <paramref name="run"/> takes the alpha byte of the same pixel of <paramref name="source"/>.</summary>
    public static void Copy(Span<uint> run, ReadOnlySpan<uint> source)
    {
        if (source.Length < run.Length) throw new ArgumentException("source shorter than the run", nameof(source));
        var alpha = RgbaLayout.AlphaMask;
        var colour = RgbaLayout.ColourMask;
        var n = Vector<uint>.Count;
        if (!Vector.IsHardwareAccelerated || run.Length < n)
        {
            for (var i = 0; i < run.Length; i++) run[i] = (run[i] & colour) | (source[i] & alpha);
            return;
        }
        var colourV = new Vector<uint>(colour);
        var alphaV = new Vector<uint>(alpha);
        ref var start = ref MemoryMarshal.GetReference(run);
        ref var from = ref MemoryMarshal.GetReference(source);
        var last = run.Length - n;
        for (var i = 0; ; i += n)
        {
            if (i > last) i = last;
            ref var at = ref Unsafe.Add(ref start, i);
            var v = Vector.LoadUnsafe(ref at);
            var s = Vector.LoadUnsafe(ref Unsafe.Add(ref from, i));
            ((v & colourV) | (s & alphaV)).StoreUnsafe(ref at);
            if (i == last) break;
        }
    }
}
