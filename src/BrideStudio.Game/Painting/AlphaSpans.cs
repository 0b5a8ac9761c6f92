using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace BrideStudio.Game.Painting;

/// <summary>
/// Writes the alpha byte of a run of pixels (32-bit words) and leaves their colour alone.
/// Where the machine has byte-masked stores (AVX-512BW) only the alpha bytes are written, so the
/// colour is never read; elsewhere each vector is read, masked and written back, and since both
/// writes are idempotent a run longer than a vector ends with one overlapping vector instead of a
/// scalar tail.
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

    /// <summary>Whether <see cref="Set(ref uint, int, uint)"/> and <see cref="Copy(ref uint, ref uint, int)"/> use masked stores here.</summary>
    internal static bool Masked => Avx512BW.IsSupported && BitConverter.IsLittleEndian;

    /// <summary><paramref name="count"/> words from <paramref name="start"/>; the caller has checked the bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Set(ref uint start, int count, uint alphaBits)
    {
        if (Masked) SetMasked(ref start, count, alphaBits);
        else SetPortable(ref start, count, alphaBits);
    }

    /// <summary><paramref name="count"/> words from <paramref name="start"/> take the alpha of <paramref name="source"/>; bounds checked by the caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Copy(ref uint start, ref uint source, int count)
    {
        if (Masked) CopyMasked(ref start, ref source, count);
        else CopyPortable(ref start, ref source, count);
    }

    /// <summary>The alpha bytes alone, 16 pixels a store; the last store is masked to the run's end too. Needs <see cref="Masked"/>.</summary>
    internal static unsafe void SetMasked(ref uint start, int count, uint alphaBits)
    {
        var value = Vector512.Create(alphaBits).AsByte();
        var alphaBytes = Vector512.Create(RgbaLayout.AlphaMask).AsByte();
        fixed (uint* words = &start)
        {
            var at = (byte*)words;
            var i = 0;
            for (; i <= count - Vector512<uint>.Count; i += Vector512<uint>.Count, at += Vector512<byte>.Count)
                Avx512BW.MaskStore(at, alphaBytes, value);
            if (i < count) Avx512BW.MaskStore(at, alphaBytes & FirstWords(count - i), value);
        }
    }

    /// <summary>The source's alpha bytes stored over the run's; the last load and store are masked to the run's end. Needs <see cref="Masked"/>.</summary>
    internal static unsafe void CopyMasked(ref uint start, ref uint source, int count)
    {
        var alphaBytes = Vector512.Create(RgbaLayout.AlphaMask).AsByte();
        fixed (uint* words = &start, from = &source)
        {
            byte* at = (byte*)words, src = (byte*)from;
            var i = 0;
            for (; i <= count - Vector512<uint>.Count; i += Vector512<uint>.Count, at += Vector512<byte>.Count, src += Vector512<byte>.Count)
                Avx512BW.MaskStore(at, alphaBytes, Vector512.Load(src));
            if (i < count)
            {
                // Masked on the load too: the run may end at the buffer's end.
                var tail = alphaBytes & FirstWords(count - i);
                Avx512BW.MaskStore(at, tail, Avx512BW.MaskLoad(src, tail, Vector512<byte>.Zero));
            }
        }
    }

    /// <summary>All bytes of the first <paramref name="words"/> (1 to 15) words of a vector.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<byte> FirstWords(int words) =>
        Vector512.LessThan(Vector512<byte>.Indices, Vector512.Create((byte)(words * sizeof(uint))));

    /// <summary>The read-mask-write loop for machines without masked byte stores.</summary>
    internal static void SetPortable(ref uint start, int count, uint alphaBits)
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

    /// <summary>The read-mask-write copy for machines without masked byte stores.</summary>
    internal static void CopyPortable(ref uint start, ref uint source, int count)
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
