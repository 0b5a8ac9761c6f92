/*
 * Checks the bytes and the texture that a capture yields in each format. PhotoWorld renders a test
 * pattern in which red is the column, green the row counted from the bottom and blue 7, so any
 * pixel tells where it came from. Take runs the capture and Bytes returns the prepared result,
 * which the tests index directly or decode with PngReader.
 */
using BrideStudio.Game.Capture;
using BrideStudio.Game.Tests.Ads.Rewards;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>The bytes prepared for each format from the capture camera's render.</summary>
[Collection(GameWorldCollection.Name)]
public class PhotoFormatTests
{
    [Fact]
    public void The_default_format_is_ppm_whose_header_is_16_ascii_bytes_for_720_by_1280()
    {
        Assert.Equal(CameraScript.Format.PPM, new CameraScript().format);
        var w = new PhotoWorld(720, 1280, CameraScript.Format.PPM).Load();

        w.Take();

        var header = "P6\n720 1280\n255\n"u8.ToArray();
        // "P6\n" is 3 bytes, "720 1280\n" 9 and "255\n" 4, which makes 16; a size with fewer
        // digits gives a shorter header.
        Assert.Equal(16, header.Length);
        var bytes = w.Bytes();
        Assert.Equal(header, bytes[..16]);
        Assert.Equal(16 + 720 * 1280 * 3, bytes.Length);
    }

    [Theory]
    [InlineData(CameraScript.Format.RAW, 0)]
    [InlineData(CameraScript.Format.PPM, 13)] // "P6\n40 30\n255\n"
    public void Raw_pixels_are_rgb_rows_from_the_bottom_up(CameraScript.Format format, int headerLength)
    {
        var w = new PhotoWorld(40, 30, format).Load();

        w.Take();

        var pixels = w.Bytes()[headerLength..];
        Assert.Equal(40 * 30 * 3, pixels.Length);
        // The pattern's green is the row from the bottom, red the column.
        Assert.Equal(new byte[] { 0, 0, 7 }, pixels[..3]);
        Assert.Equal(new byte[] { 39, 0, 7 }, pixels[(39 * 3)..(40 * 3)]);
        // Column 5 of the top row: (29 * 40 + 5) * 3 = 3495 is its first byte, three bytes per
        // pixel with no padding between rows.
        Assert.Equal(new byte[] { 5, 29, 7 }, pixels[((29 * 40 + 5) * 3)..((29 * 40 + 6) * 3)]);
    }

    [Fact]
    public void A_png_photo_is_an_opaque_rgb_picture_the_right_way_up()
    {
        var w = new PhotoWorld(40, 30, CameraScript.Format.PNG).Load();

        w.Take();

        var png = PngReader.Read(w.Bytes());
        Assert.Equal((40, 30, 3), (png.Width, png.Height, png.Channels));
        // PNG rows run from the top, so the first row shows green 29 and the last green 0, the
        // reverse of the raw formats.
        Assert.Equal(new byte[] { 0, 29, 7 }, png.At(0, 0));
        Assert.Equal(new byte[] { 39, 0, 7 }, png.At(39, 29));
    }

    [Fact]
    public void Jpeg_with_an_encoder_that_has_none_prepares_nothing_and_says_so()
    {
        var w = new PhotoWorld(40, 30, CameraScript.Format.JPG).Load();

        w.Take(save: true);

        // With no bytes there is nothing to save, so PendingSave stays null even though a save was
        // asked for.
        Assert.Null(w.Capture.PreparedBytes);
        Assert.Null(w.Capture.PendingSave);
        Assert.Contains(w.World.Log.Lines, l => l.Text.Contains("cannot encode JPG", StringComparison.Ordinal));
    }

    [Fact]
    public void The_photo_texture_is_opaque_and_the_render_target_is_released()
    {
        var w = new PhotoWorld(40, 30).Load();

        w.Take();

        Assert.Null(w.Capture.renderTexture);
        Assert.Null(w.Capture.screenShot);
        var photo = w.Capture.photoTexture!;
        Assert.Equal((40, 30), (photo.Width, photo.Height));
        // Pixels holds four bytes per pixel with alpha last, hence i * 4 + 3.
        Assert.All(Enumerable.Range(0, 40 * 30), i => Assert.Equal(255, photo.Pixels[i * 4 + 3]));
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 40, 30), w.Capture.rect);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(17, 3)]
    [InlineData(64, 33)]
    public void Making_a_texture_opaque_sets_every_alpha_and_keeps_every_colour(int width, int height)
    {
        var texture = new BrideStudio.Platform.Rendering.Texture2D(width, height);
        // Seeding from the size keeps the contents the same on each run, so a failure can be
        // repeated.
        new Random(width * 31 + height).NextBytes(texture.Pixels);
        var before = texture.Pixels.ToArray();
        var version = texture.Version;

        PhotoBytes.MakeOpaque(texture);

        for (var i = 0; i < before.Length; i++) Assert.Equal(i % 4 == 3 ? (byte)255 : before[i], texture.Pixels[i]);
        // One call raises Version by exactly one, however many pixels it changes.
        Assert.Equal(version + 1, texture.Version);
    }
}
