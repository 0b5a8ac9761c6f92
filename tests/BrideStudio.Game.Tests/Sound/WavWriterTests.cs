/*
 * Checks the WAV bytes made from a clip of float samples. One test reads the header back field by
 * field at fixed little-endian offsets, and the other checks how a single sample becomes 16 bits.
 */
using System.Buffers.Binary;
using System.Text;
using BrideStudio.Game.Sound.Synthesis;
using BrideStudio.Platform.Audio;

namespace BrideStudio.Game.Tests.Sound;

public class WavWriterTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_at_the_clip_rate()
    {
        var bytes = WavWriter.ToBytes(new AudioClip("t", [0f, 0.5f, -0.5f], 22050));
        var span = bytes.AsSpan();

        // The header takes 44 bytes, and three samples of two bytes each take the other 6.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself: 50 - 8 = 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..])); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..])); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..])); // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // The second sample starts at 44 + 2 = 46, and 0.5 * 32767 = 16383.5 is written as 16384.
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(span[46..]));
    }

    /// <summary>
    /// The scale is 32767 both ways, so -1 gives -32767 and not -32768. Conversion rounds: 0.25 *
    /// 32767 = 8191.75 gives 8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(0.25f, 8192)]
    public void Samples_convert_to_16_bit_and_clamp(float sample, short expected)
    {
        Assert.Equal(expected, WavWriter.ToPcm16(sample));
    }
}
