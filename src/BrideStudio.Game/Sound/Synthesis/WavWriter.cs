/*
 * Turns a clip's float samples into a complete WAV byte stream; the path and byte-array entry
 * points both hand their stream to one shared writer, which puts a fixed header before the
 * samples.
 */
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Sound.Synthesis;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, for examining sounds outside the game.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const int HeaderBytes = 44;

    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static byte[] ToBytes(AudioClip clip)
    {
        using var memory = new MemoryStream(HeaderBytes + clip.Samples.Length * 2);
        Write(memory, clip);
        return memory.ToArray();
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        // Leaves the stream open because the caller owns it: ToBytes still reads its memory stream
        // afterwards.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 200 = 236.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples) writer.Write(ToPcm16(sample));
    }

    /// <summary>
    /// Clamping first keeps loud samples from wrapping round; -1 becomes -32767, not -32768.
    /// </summary>
    public static short ToPcm16(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
