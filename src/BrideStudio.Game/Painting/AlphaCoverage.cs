using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrideStudio.Game.Painting;

/// <summary>
/// How much of an RGBA buffer is fully transparent: +100 when every alpha byte is 0, −100 when
/// none is, 0 at half. The count reads the buffer as 32-bit pixels, several per vector.
/// </summary>
public static class AlphaCoverage
{
    /// <summary>Pixels whose alpha byte is exactly 0.</summary>
    public static int CountTransparent(ReadOnlySpan<byte> rgba)
    {
        var words = MemoryMarshal.Cast<byte, uint>(rgba[..(rgba.Length & ~3)]);
        var alpha = RgbaLayout.AlphaMask;
        var count = 0;
        var i = 0;
        var n = Vector<uint>.Count;
        if (Vector.IsHardwareAccelerated && words.Length >= 4 * n)
        {
            var alphaV = new Vector<uint>(alpha);
            // A matching lane compares to all ones; subtracting it counts one. Four accumulators
            // keep the loop from waiting on one chain.
            Vector<uint> a0 = default, a1 = default, a2 = default, a3 = default;
            ref var start = ref MemoryMarshal.GetReference(words);
            for (; i <= words.Length - 4 * n; i += 4 * n)
            {
                ref var at = ref Unsafe.Add(ref start, i);
                a0 -= Vector.Equals(Vector.LoadUnsafe(ref at) & alphaV, Vector<uint>.Zero);
                a1 -= Vector.Equals(Vector.LoadUnsafe(ref Unsafe.Add(ref at, n)) & alphaV, Vector<uint>.Zero);
                a2 -= Vector.Equals(Vector.LoadUnsafe(ref Unsafe.Add(ref at, 2 * n)) & alphaV, Vector<uint>.Zero);
                a3 -= Vector.Equals(Vector.LoadUnsafe(ref Unsafe.Add(ref at, 3 * n)) & alphaV, Vector<uint>.Zero);
            }
            count = (int)Vector.Sum(a0 + a1 + a2 + a3);
        }
        for (; i < words.Length; i++)
            if ((words[i] & alpha) == 0) count++;
        return count;
    }

    /// <summary>
    /// 100 × (transparent − other) ÷ pixels, computed as the canvas always has: the signed count
    /// over the byte length, times 100, times 4, in single precision.
    /// </summary>
    public static float Value(ReadOnlySpan<byte> rgba)
    {
        var pixels = rgba.Length / 4;
        var transparent = CountTransparent(rgba);
        return Value(transparent - (pixels - transparent), rgba.Length);
    }

    public static float Value(int signedCount, int byteLength) => (float)signedCount / byteLength * 100f * 4f;
}
