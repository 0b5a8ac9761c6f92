namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>
/// A small seeded generator (xorshift64*). Its sequence is fixed by the algorithm, not by the
/// runtime, so a sound built from the same seed is identical on every run and machine.
/// </summary>
public sealed class SynthRandom
{
    private ulong _state;

    public SynthRandom(ulong seed)
    {
        // SplitMix64 spreads nearby seeds apart; xorshift must never hold zero.
        var z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        _state = (z ^ (z >> 31)) | 1UL;
    }

    /// <summary>An independent stream for one named sound, so adding a sound never changes another.</summary>
    public static SynthRandom For(int seed, string name)
    {
        // FNV-1a: string.GetHashCode differs between processes, this does not.
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new SynthRandom(hash ^ ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL));
    }

    public ulong NextUInt64()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>A value from 0 up to but not including 1.</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>A value from -1 up to 1.</summary>
    public float NextSigned() => (float)(NextDouble() * 2.0 - 1.0);

    /// <summary>An integer from 0 up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(NextDouble() * maxExclusive);

    /// <summary>A new stream split off this one, for a part that should not disturb the rest.</summary>
    public SynthRandom Fork() => new(NextUInt64());
}
