using System.Security.Cryptography;
using BrideStudio.Art;
using BrideStudio.Game;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Kit;
using BrideStudio.Hosting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// The photo of a finished look on a disk that fills up and in a damaged photo folder, played
/// through the headless host as a player would: the player is told, the game goes on, nothing of
/// the player's is lost or changed, and the next photo saves once it can.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class PhotoFaultTests : IDisposable
{
    private const string DiskFull = "there is not enough space on the disk";

    private readonly TempDataDir _data = new(forgiving: true);

    public PhotoFaultTests() =>
        // A player who has rated: the rate-us pop-up would otherwise pause a pick on a later start of the selection.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{\"IsWeRated\": 1}");

    public void Dispose() => _data.Dispose();

    private string Shots => Path.Combine(_data, "screenshots");

    private string Shot(int n) => Path.Combine(Shots, $"screen_1280x720_{n}.png");

    [Fact]
    public void On_a_full_disk_the_player_is_told_the_game_goes_on_earlier_photos_stay_and_the_next_photo_saves_once_there_is_space()
    {
        var earlier = SeedEarlierPhotos();
        var disk = new FillingDisk(freeBytes: 4096);

        using var game = new PlayedGame(_data, new BrideStudioGame { OpenPhotoFile = disk.Open });
        game.PlayNotSaved();

        Assert.Equal(1, disk.Refusals);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warn && l.Text.StartsWith("Photo not saved", StringComparison.Ordinal) && l.Text.Contains(DiskFull));
        Assert.Equal($"Photo not saved: {DiskFull}", game.NoteShown);
        AssertOnly(earlier);

        disk.Free = 10_000_000;
        game.Play(MakeOverWithPhoto());

        AssertOnly(earlier, Shot(2));
    }

    [SmallDiskFact]
    public void On_a_real_disk_that_is_full_the_player_is_told_and_the_next_photo_saves_once_space_is_freed()
    {
        using var disk = SmallDisk.Mount(Shots, kilobytes: 256);
        var earlier = SeedEarlierPhotos();
        var filler = disk.FillLeaving(8192);

        using (var game = new PlayedGame(_data, new BrideStudioGame()))
        {
            game.PlayNotSaved();

            Assert.Contains(game.Log, l => l.Text.StartsWith("Photo not saved", StringComparison.Ordinal) && l.Text.Contains(DiskFull));
            Assert.Equal($"Photo not saved: {DiskFull}", game.NoteShown);
            AssertOnly(new(earlier) { [filler] = Hash(filler) });

            // Space comes back as the player clears other files.
            File.Delete(filler);
            game.Play(MakeOverWithPhoto());
        }

        AssertOnly(earlier, Shot(2));
    }

    public static TheoryData<string, string[]> DamagedFolders => new()
    {
        // The damaged, empty and foreign files count as photos; the folder holding _3 is skipped.
        { "damaged", ["screen_1280x720_4.png", "screen_1280x720_5.png"] },
        { "thousands", ["screen_1280x720_3000.png", "screen_1280x720_3001.png"] },
    };

    [Theory]
    [MemberData(nameof(DamagedFolders))]
    public void A_damaged_photo_folder_keeps_everything_it_holds_and_new_photos_take_free_names(string setup, string[] saved)
    {
        var kept = setup == "damaged" ? SeedDamagedFolder() : SeedThousands(3000);

        var code = GameScript.PlayFile("photo_dressup.txt", _data, ["--online", "--ads", "fill=0"]);

        Assert.True(code == ExitCodes.Ok, $"exit {code}\n{GameScript.TailOfLog(_data)}");
        AssertOnly(kept, [.. saved.Select(n => Path.Combine(Shots, n))]);
        if (setup == "damaged")
        {
            Assert.True(File.Exists(Path.Combine(Shot(3), "inside.txt")), "the folder named like a photo lost what it holds");
            Assert.Contains("Photo: removed 1 unfinished photo file(s)", File.ReadAllText(Path.Combine(_data, "log.txt")));
        }
    }

    [Fact]
    public void A_file_where_the_photo_folder_should_be_is_kept_the_player_is_told_and_the_game_goes_on()
    {
        var players = Path.Combine(_data, "screenshots");
        File.WriteAllText(players, "the player's own notes");

        var code = GameScript.PlayFile("photo_not_saved.txt", _data, ["--online", "--ads", "fill=0"]);

        Assert.True(code == ExitCodes.Ok, $"exit {code}\n{GameScript.TailOfLog(_data)}");
        Assert.Equal("the player's own notes", File.ReadAllText(players));
        Assert.Contains("Photo not saved", File.ReadAllText(Path.Combine(_data, "log.txt")));
        Assert.Contains("the photo folder is a file, not a folder", File.ReadAllText(Path.Combine(_data, "log.txt")));
    }

    /// <summary>Two photos of the player's from before, by their hashes.</summary>
    private Dictionary<string, string> SeedEarlierPhotos()
    {
        Directory.CreateDirectory(Shots);
        File.WriteAllBytes(Shot(0), Picture(0));
        File.WriteAllBytes(Shot(1), Picture(200));
        return Hashes();
    }

    private static byte[] Picture(byte shade)
    {
        var pixels = new byte[1280 * 720 * 3];
        Array.Fill(pixels, shade);
        return new ManagedPngEncoder().EncodePng(new RawImage(pixels, 1280, 720, PixelChannels.Rgb, RowOrder.TopDown));
    }

    /// <summary>A truncated photo, an empty one, text under a photo name, a folder under a photo name, a note and a stale unfinished file.</summary>
    private Dictionary<string, string> SeedDamagedFolder()
    {
        Directory.CreateDirectory(Shot(3));
        File.WriteAllText(Path.Combine(Shot(3), "inside.txt"), "kept");
        var photo = Picture(90);
        File.WriteAllBytes(Shot(0), photo[..(photo.Length / 2)]);
        File.WriteAllBytes(Shot(1), []);
        File.WriteAllText(Shot(2), "not a picture at all");
        File.WriteAllText(Path.Combine(Shots, "notes.txt"), "the player's");
        var kept = Hashes();
        var stale = Path.Combine(Shots, ".photo-0123456789abcdef0123456789abcdef.tmp");
        File.WriteAllBytes(stale, photo[..100]);
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-1));
        return kept;
    }

    private Dictionary<string, string> SeedThousands(int count)
    {
        Directory.CreateDirectory(Shots);
        for (var n = 0; n < count; n++) File.WriteAllText(Shot(n), $"photo {n}");
        return Hashes();
    }

    private Dictionary<string, string> Hashes() =>
        Directory.GetFiles(Shots).ToDictionary(f => f, Hash);

    private static string Hash(string file) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));

    /// <summary>The folder holds exactly the kept files, unchanged, and the new whole photos: nothing partial, nothing left over.</summary>
    private void AssertOnly(Dictionary<string, string> kept, params string[] saved)
    {
        foreach (var (file, hash) in kept)
        {
            Assert.True(File.Exists(file), $"{Path.GetFileName(file)} is gone");
            Assert.True(Hash(file) == hash, $"{Path.GetFileName(file)} was changed");
        }
        foreach (var photo in saved)
        {
            var image = PngCodec.DecodePng(File.ReadAllBytes(photo));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        var expected = kept.Keys.Concat(saved).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Directory.GetFiles(Shots).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>The photo script's make-over that starts and ends at the selection, its photo saved.</summary>
    private static IReadOnlyList<ScriptStep> MakeOverWithPhoto()
    {
        var lines = File.ReadAllLines(Path.Combine(GameScript.Folder, "photo_dressup.txt"));
        var start = Array.FindIndex(lines, l => l.StartsWith("wait-until pressable ButtonPressed 0", StringComparison.Ordinal));
        var end = Array.FindIndex(lines, start, l => l.StartsWith("wait-until scene \"3. Women Selection Scene\"", StringComparison.Ordinal));
        Assert.True(start > 0 && end > start, "the photo script's make-over could not be found");
        return ScriptParser.Parse(lines[start..(end + 1)]);
    }

    /// <summary>One run of the game through the headless host, played a script at a time.</summary>
    private sealed class PlayedGame : IDisposable
    {
        private readonly HeadlessGame _game;

        public PlayedGame(string dataDir, BrideStudioGame game)
        {
            _game = new HeadlessGame(dataDir, ["--online", "--ads", "fill=0", "--seed", "7"], game);
            _game.World.ErrorPolicy = ErrorPolicy.Stop;
        }

        public IReadOnlyList<LogLine> Log => _game.World.Log.Lines;

        /// <summary>What the photo's note told the player while the failed save was on show.</summary>
        public string? NoteShown { get; private set; }

        /// <summary>Plays the make-over whose photo is not saved, reading the note as it shows.</summary>
        public void PlayNotSaved()
        {
            var lines = File.ReadAllLines(Path.Combine(GameScript.Folder, "photo_not_saved.txt"));
            var told = Array.FindIndex(lines, l => l.StartsWith("expect log \"Photo not saved\"", StringComparison.Ordinal));
            Assert.True(told > 0, "the not-saved script's failed save could not be found");
            Play(ScriptParser.Parse(lines[..(told + 1)]));
            NoteShown = _game.World.FindPath("PhotoCanvas/PhotoNote")?.GetComponent<Notice>()?.Showing;
            Play(ScriptParser.Parse(lines[(told + 1)..]));
        }

        public void Play(IReadOnlyList<ScriptStep> steps)
        {
            try
            {
                _game.Run(steps);
            }
            catch (ScriptFailure f)
            {
                throw new Xunit.Sdk.XunitException(f.Message + "\n" + string.Join("\n", Log.TakeLast(25)));
            }
            Assert.Equal(0, _game.World.UnhandledErrors);
        }

        public void Dispose() => _game.Dispose();
    }
}
