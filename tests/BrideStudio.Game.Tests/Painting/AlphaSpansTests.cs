using BrideStudio.Game.Painting;

namespace BrideStudio.Game.Tests.Painting;

/// <summary>The masked-store runs against the read-mask-write ones, on machines that have both.</summary>
public class AlphaSpansTests
{
    private const int Buffer = 300;

    /// <summary>Run lengths round the vector sizes (8 and 16 words), at starts that end the run at the buffer's end too.</summary>
    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int> { { 0, 0 } };
        foreach (var count in new[] { 1, 2, 3, 7, 8, 9, 15, 16, 17, 31, 32, 33, 47, 48, 63, 64, 65, 191, 192, 193 })
        {
            runs.Add(0, count);
            runs.Add(5, count);
            runs.Add(Buffer - count, count);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Masked_set_writes_what_the_portable_set_writes(int start, int count)
    {
        if (!AlphaSpans.Masked) return;
        foreach (var alpha in new byte[] { 0, 129, 255 })
        {
            var (masked, portable) = (Words(start + count), Words(start + count));
            AlphaSpans.SetMasked(ref masked[start], count, RgbaLayout.AlphaBits(alpha));
            AlphaSpans.SetPortable(ref portable[start], count, RgbaLayout.AlphaBits(alpha));
            Assert.Equal(portable, masked);
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Masked_copy_writes_what_the_portable_copy_writes(int start, int count)
    {
        if (!AlphaSpans.Masked) return;
        var source = Words(Buffer, seed: 9);
        var (masked, portable) = (Words(start + count), Words(start + count));
        AlphaSpans.CopyMasked(ref masked[start], ref source[start], count);
        AlphaSpans.CopyPortable(ref portable[start], ref source[start], count);
        Assert.Equal(portable, masked);
    }

    // Sized to end with the run, so a store or load past it would be caught by the comparison or fault.
    private static uint[] Words(int length, int seed = 3)
    {
        var random = new Random(seed);
        var words = new uint[Math.Max(length, 1)];
        for (var i = 0; i < words.Length; i++) words[i] = (uint)random.NextInt64(0, 1L << 32);
        return words;
    }
}
