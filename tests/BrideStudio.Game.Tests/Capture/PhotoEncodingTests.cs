/*
 * Checks that a photo is encoded off the thread that takes it, and what the player sees while
 * encoding runs or after it fails. PhotoWorld builds a game around a capture, and a test swaps its
 * ImageEncoder for one defined here before calling Take: HeldEncoder blocks inside EncodePng until
 * released, FailingEncoder throws. AwaitSave then returns the outcome, which is compared with the
 * note, the log and the scratch folder on disk.
 */
using BrideStudio.Game.Capture;
using BrideStudio.Game.Tests.Ads.Rewards;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>The photo file is encoded off the frame of the press: the photo shows at once, the file follows.</summary>
[Collection(GameWorldCollection.Name)]
public sealed class PhotoEncodingTests : IDisposable
{
    private readonly ScratchFolder _data = new("bridestudio-photo-tests");

    public PhotoEncodingTests() => Directory.CreateDirectory(_data);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_press_shows_the_framed_photo_while_its_file_is_still_being_encoded_and_the_file_is_saved_once_it_is()
    {
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();
        using var encoder = new HeldEncoder();
        w.World.ImageEncoder = encoder;

        w.Take(save: true);

        // This wait has to come first: once Started is set the encoder is inside EncodePng, so the
        // checks up to Release see the photo in mid-encoding.
        Assert.True(encoder.Started.Wait(TimeSpan.FromSeconds(10)), "the encoder was never called");
        Assert.False(w.Capture.PreparedBytes!.IsCompleted);
        Assert.True(w.Photo.Frame.ActiveSelf);
        Assert.NotNull(w.Capture.photoTexture);
        Assert.NotEqual(Environment.CurrentManagedThreadId, encoder.Thread);
        encoder.Release.Set();
        var result = w.AwaitSave();
        Assert.True(result.Saved, result.Problem);
        Assert.Equal(HeldEncoder.Bytes, File.ReadAllBytes(result.SavedPath!));
        Assert.Equal($"Photo saved in {PhotoPlace.Folder(result.SavedPath!)}", w.Photo.Note.Showing);
    }

    [Fact]
    public void An_encoder_that_fails_is_told_like_a_failed_write_and_the_end_screen_still_follows()
    {
        var w = new PhotoWorld(40, 30, dataPath: _data).Load();
        w.World.ImageEncoder = new FailingEncoder();

        w.Take(save: true);
        var result = w.AwaitSave();
        w.RunSeconds(1);

        Assert.False(result.Saved);
        Assert.Equal("Photo not saved: the photo could not be encoded", w.Photo.Note.Showing);
        // The exception's own text goes to the log only; the note shown to the player keeps to
        // plain words.
        Assert.Contains(w.World.Log.Lines, l => l.Text.StartsWith("Photo not saved", StringComparison.Ordinal) && l.Text.Contains("zlib gave up", StringComparison.Ordinal));
        // Passes whether or not the folder was made, as long as it holds no file, not even a
        // temporary one.
        Assert.False(Directory.Exists(Path.Combine(_data, "screenshots")) && Directory.GetFiles(Path.Combine(_data, "screenshots")).Length > 0);
        Assert.Equal(1, w.EndScreen.Started);
        Assert.Equal(0, w.World.UnhandledErrors);
    }

    [Fact]
    public void The_frame_and_the_flash_are_prepared_with_the_capture()
    {
        var w = new PhotoWorld().Load();

        // The last prepared entry is the one checked, and both objects must be listed in this
        // order.
        Assert.Equal([w.Photo.Frame, w.Photo.Flash], w.Renderer.Prepared[^1].ShownWith);
    }

    /// <summary>Encodes only when released, and says on which thread.</summary>
    private sealed class HeldEncoder : IImageEncoder, IDisposable
    {
        public static readonly byte[] Bytes = [1, 2, 3, 4];

        public ManualResetEventSlim Started { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public int Thread { get; private set; }
        public bool CanEncodeJpeg => false;

        public byte[] EncodePng(RawImage image)
        {
            // Stored before Started is set, so a test that has waited on Started reads the
            // encoding thread's id and not the initial 0.
            Thread = Environment.CurrentManagedThreadId;
            Started.Set();
            // Bounded, so a press that waited for the encoder fails the test instead of hanging it.
            Release.Wait(TimeSpan.FromSeconds(5));
            return Bytes;
        }

        public byte[] EncodeJpeg(RawImage image) => throw new NotSupportedException();

        public void Dispose()
        {
            // Wakes an EncodePng still waiting when a test ends early, before the events it uses
            // are disposed.
            Release.Set();
            Started.Dispose();
            Release.Dispose();
        }
    }

    private sealed class FailingEncoder : IImageEncoder
    {
        public bool CanEncodeJpeg => false;

        public byte[] EncodePng(RawImage image) => throw new InvalidOperationException("zlib gave up");

        public byte[] EncodeJpeg(RawImage image) => throw new NotSupportedException();
    }
}
