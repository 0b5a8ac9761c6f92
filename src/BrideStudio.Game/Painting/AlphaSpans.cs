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
    public static void Set(Span<uint> run, byte alpha) =>
        Set(ref MemoryMarshal.GetReference(run), run.Length, RgbaLayout.AlphaBits(alpha));

    /// <summary>Every pixel of <paramref name="run"/> takes the alpha byte of the same pixel of <paramref name="source"/>.</summary>
    public static void Copy(Span<uint> run, ReadOnlySpan<uint> source)
    {
        if (source.Length < run.Length) throw new ArgumentException("source shorter than the run", nameof(source));
        Copy(ref MemoryMarshal.GetReference(run), ref MemoryMarshal.GetReference(source), run.Length);
    }

    /// <summary><paramref name="count"/> words from <paramref name="start"/>; the caller has checked the bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Set(ref uint start, int count, uint alphaBits)
    {
        var colour = RgbaLayout.ColourMask;
        var n = Vector<uint>.Count;
        if (!Vector.IsHardwareAccelerated || count < n)
        {
            for (var i = 0; i < count; i++)
            {
                ref var w = ref Unsafe.Add(ref start, i);
                w = (w & colour) | alphaBits;
            }
            return;
        }
        var colourV = new Vector<uint>(colour);
        var alphaV = new Vector<uint>(alphaBits);
        var last = count - n;
        for (var i = 0; i < last; i += n)
        {
            ref var at = ref Unsafe.Add(ref start, i);
            ((Vector.LoadUnsafe(ref at) & colourV) | alphaV).StoreUnsafe(ref at);
        }
        ref var end = ref Unsafe.Add(ref start, last);
        ((Vector.LoadUnsafe(ref end) & colourV) | alphaV).StoreUnsafe(ref end);
    }

    /// <summary><paramref name="count"/> words from <paramref name="start"/> take the alpha of <paramref name="source"/>; bounds checked by the caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Copy(ref uint start, ref uint source, int count)
    {
        var alpha = RgbaLayout.AlphaMask;
        var colour = RgbaLayout.ColourMask;
        var n = Vector<uint>.Count;
        if (!Vector.IsHardwareAccelerated || count < n)
        {
            for (var i = 0; i < count; i++)
            {
                ref var w = ref Unsafe.Add(ref start, i);
                w = (w & colour) | (Unsafe.Add(ref source, i) & alpha);
            }
            return;
        }
        var colourV = new Vector<uint>(colour);
        var alphaV = new Vector<uint>(alpha);
        var last = count - n;
        for (var i = 0; i < last; i += n)
        {
            ref var at = ref Unsafe.Add(ref start, i);
            ((Vector.LoadUnsafe(ref at) & colourV) | (Vector.LoadUnsafe(ref Unsafe.Add(ref source, i)) & alphaV)).StoreUnsafe(ref at);
        }
        ref var end = ref Unsafe.Add(ref start, last);
        ((Vector.LoadUnsafe(ref end) & colourV) | (Vector.LoadUnsafe(ref Unsafe.Add(ref source, last)) & alphaV)).StoreUnsafe(ref end);
    }
}
