/*
 * Tests inserting a text chunk into a PNG and reading it back under limits on text size and
 * picture side. Png encodes a small valid picture, which the tests extend with Insert, patch at
 * fixed byte offsets, or cut short before calling Read. Chunks and Crc walk a finished file
 * independently of Read, so its structure and check sums can be verified. The offsets rest on the
 * PNG layout: an 8-byte signature, then a 25-byte header chunk, so the next chunk starts at 33.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Platform.Tests.Rendering;

/// <summary>The iTXt chunk added to encoded PNG bytes, and the strict walk that reads it back.</summary>
public class PngTextChunkTests
{
    private static byte[] Png(int width = 5, int height = 3) =>
        new ManagedPngEncoder().EncodePng(new RawImage(Enumerable.Range(0, width * height * 3).Select(i => (byte)i).ToArray(), width, height, PixelChannels.Rgb, RowOrder.TopDown));

    [Fact]
    public void The_text_goes_in_after_the_header_with_a_right_check_sum_and_the_image_is_untouched()
    {
        var plain = Png();
        // The accented letters show that text outside ASCII survives the round trip.
        var file = PngTextChunk.Insert(plain, "bride-studio-look", "{\"é\": \"ü\"}");
        var chunks = Chunks(file);
        Assert.Equal(["IHDR", "iTXt", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.All(chunks, c => Assert.True(c.CrcRight, c.Type));
        // Apart from the new chunk, the data of each chunk must equal that of the plain file, in
        // the same order.
        Assert.Equal(Chunks(plain).Where(c => c.Type != "iTXt").Select(c => c.Data), chunks.Where(c => c.Type != "iTXt").Select(c => c.Data));
        var read = PngTextChunk.Read(file, "bride-studio-look", 1024, 100);
        Assert.Equal((PngTextStatus.Found, 5, 3, "{\"é\": \"ü\"}"), (read.Status, read.Width, read.Height, read.Text));
    }

    [Fact]
    public void Text_under_another_keyword_is_not_the_text_asked_for()
    {
        var file = PngTextChunk.Insert(Png(), "Comment", "hello");
        Assert.Equal(PngTextStatus.Missing, PngTextChunk.Read(file, "bride-studio-look", 1024, 100).Status);
        Assert.Equal("hello", PngTextChunk.Read(file, "Comment", 1024, 100).Text);
    }

    [Fact]
    public void A_chunk_claiming_more_bytes_than_any_PNG_chunk_is_malformed_and_nothing_is_allocated_for_it()
    {
        var file = Png();
        // Offset 33 is the length field of the first chunk after the header.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(33), 0xFFFFFFF0);
        Assert.Equal(PngTextStatus.Malformed, PngTextChunk.Read(file, "k", 1024, 100).Status);
    }

    [Theory]
    [InlineData(100, 100, PngTextStatus.Found)]
    [InlineData(101, 3, PngTextStatus.HugeDimensions)]
    [InlineData(5, 101, PngTextStatus.HugeDimensions)]
    public void A_header_larger_than_the_limit_is_refused_at_once(int width, int height, PngTextStatus status)
    {
        var file = PngTextChunk.Insert(Png(), "k", "t");
        // Width sits at 16, after the signature and the chunk's length and type, and height at 20.
        // The check sum at 29 covers the 17 bytes of type and data from 12 and is redone, so the
        // size alone decides the result. The limit is per side: 100 x 100 passes, 101 x 3 does
        // not.
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(29), Crc(file.AsSpan(12, 17)));
        Assert.Equal(status, PngTextChunk.Read(file, "k", 1024, 100).Status);
    }

    [Theory]
    [InlineData(1024, PngTextStatus.Found)]
    [InlineData(1023, PngTextStatus.TextTooLarge)]
    public void A_compressed_text_is_unpacked_no_further_than_the_limit(int limit, PngTextStatus status)
    {
        // 1,024 equal letters pack into far fewer bytes, so only a check on the unpacked size can
        // tell a limit of 1,024 from one of 1,023.
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(new byte[1024].Select(_ => (byte)'x').ToArray());
        // After the keyword come its terminating 0, the compression flag 1, method 0, and two more
        // zeros ending an empty language tag and an empty translated keyword.
        var data = Encoding.Latin1.GetBytes("k").Concat(new byte[] { 0, 1, 0, 0, 0 }).Concat(packed.ToArray()).ToArray();
        // 12 bytes surround the data: 4 each for length, type and check sum.
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        "iTXt"u8.CopyTo(chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        // The check sum covers type and data but not the length, so it starts at 4.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(chunk.AsSpan(4, data.Length + 4)));
        var plain = Png();
        byte[] file = [.. plain[..33], .. chunk, .. plain[33..]];
        Assert.Equal(status, PngTextChunk.Read(file, "k", limit, 100).Status);
    }

    [Fact]
    public void Every_cut_of_the_file_is_truncated_or_not_a_PNG_never_read()
    {
        var file = PngTextChunk.Insert(Png(), "k", "some text");
        // Many of these cuts already contain the complete text chunk, yet none may report Found.
        // Read therefore has to reach the end of the file before it accepts the text.
        for (var n = 0; n < file.Length; n++)
            Assert.Contains(PngTextChunk.Read(file.AsSpan(0, n), "k", 1024, 100).Status, new[] { PngTextStatus.NotPng, PngTextStatus.Truncated });
    }

    private sealed record Chunk(string Type, byte[] Data, bool CrcRight);

    private static List<Chunk> Chunks(byte[] file)
    {
        var list = new List<Chunk>();
        // Starts past the signature and moves on by 12 plus the data length per chunk. There are
        // no bounds checks, so it suits only complete, well-formed files.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            list.Add(new Chunk(Encoding.ASCII.GetString(file, at + 4, 4), file[(at + 8)..(at + 8 + length)], crc == Crc(file.AsSpan(at + 4, length + 4))));
            at += 12 + length;
        }
        return list;
    }

    private static uint Crc(ReadOnlySpan<byte> typeAndData) => Crc32.Update(0, typeAndData);
}
