/*
 * Plays gallery scripts on a temporary data folder, then judges by the exit code and by what lies
 * on disk. One test fills the photo folder before the script runs and compares its contents before
 * and after; the other puts no photo there and relies on the script to make one.
 */
using BrideStudio.Hosting;

namespace BrideStudio.Tests.Scripts;

/// <summary>The gallery played end to end through the executable's host, as a player goes through it.</summary>
[Collection(GameRunCollection.Name)]
public sealed class GalleryScriptTests : IDisposable
{
    private readonly TempDataDir _data = new();

    public void Dispose() => _data.Dispose();

    private string Photos => Path.Combine(_data, "screenshots");

    [Fact]
    public void Paging_opening_and_a_confirmed_delete_move_one_photo_to_deleted_and_change_nothing_else()
    {
        var photo = Photo();
        Directory.CreateDirectory(Photos);
        for (var i = 0; i < 14; i++)
        {
            var path = Path.Combine(Photos, $"screen_1280x720_{i}.png");
            File.WriteAllBytes(path, photo);
            // One minute apart, so the order by time is fixed: number 0 is at 10:00 and number 13,
            // at 10:13, is the newest of the fourteen.
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
        File.WriteAllBytes(Path.Combine(Photos, "screen_1280x720_damaged.png"), photo[..(photo.Length / 2)]);
        var before = Snapshot(Photos);

        var code = GameScript.PlayFile("gallery.txt", _data, ["--online", "--ads", "fill=0"]);

        Assert.True(code == ExitCodes.Ok, GameScript.TailOfLog(_data));
        // Newest first: the damaged file, just made, comes first; the second place holds the last photo taken.
        var deleted = Path.Combine(Photos, "deleted", "screen_1280x720_13.png");
        // The fourteen photos hold the same bytes, so the file name alone tells which one was
        // moved.
        Assert.Equal(photo, File.ReadAllBytes(deleted));
        // The snapshot skips subfolders, so the moved photo must be gone from it; a lost, added or
        // altered file beside it fails the comparison.
        before.Remove("screen_1280x720_13.png");
        Assert.Equal(before, Snapshot(Photos));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_data, "cache", "thumbnails"), "*.png"));
    }

    [Fact]
    public void The_end_screen_leads_to_the_gallery_which_shows_the_new_photo()
    {
        var code = GameScript.PlayFile("gallery_end_screen.txt", _data, ["--online", "--ads", "fill=0"]);

        Assert.True(code == ExitCodes.Ok, GameScript.TailOfLog(_data));
        Assert.Contains("Photo saved to", File.ReadAllText(Path.Combine(_data, "log.txt")));
    }

    /// <summary>Every file directly in the folder with its bytes, so any change shows.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    private static byte[] Photo()
    {
        var pixels = new byte[64 * 36 * 4];
        // The cast keeps the low byte, so values wrap: i = 36 gives 252, i = 37 gives 259 and so
        // 3.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        return new BrideStudio.Platform.Rendering.ImageEncoding.ManagedPngEncoder().EncodePng(
            new(pixels, 64, 36, BrideStudio.Platform.Rendering.ImageEncoding.PixelChannels.Rgba, BrideStudio.Platform.Rendering.ImageEncoding.RowOrder.TopDown));
    }
}
