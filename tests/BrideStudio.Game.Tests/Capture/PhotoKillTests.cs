using System.Diagnostics;
using System.Security.Cryptography;
using BrideStudio.Game.Capture;
using BrideStudio.KillWriter;
using BrideStudio.Platform.Rendering.ImageEncoding;
using Xunit.Abstractions;

namespace BrideStudio.Game.Tests.Capture;

/// <summary>A photo writer killed at random moments: every photo it acknowledged is there whole, no photo is half-written or overwritten, and its leftovers do not pile up.</summary>
public sealed class PhotoKillTests(ITestOutputHelper output) : IDisposable
{
    // A fresh folder now and then keeps the disk used by a long soak bounded.
    private const int RoundsPerFolder = 25;

    private readonly ScratchFolder _root = new("bridestudio-photo-kills");

    public void Dispose() => _root.Dispose();

    [Fact]
    public void A_photo_writer_killed_at_random_moments_keeps_every_acknowledged_photo_whole_and_never_overwrites_one()
    {
        var random = new Random(20240612);
        var rounds = KillWriterRun.Rounds(30);
        var clock = Stopwatch.StartNew();
        var folder = new KilledFolder("");
        var midWrite = 0;
        for (var round = 0; round < rounds; round++)
        {
            if (round % RoundsPerFolder == 0) folder = new KilledFolder(Path.Combine(_root, $"data{round / RoundsPerFolder}"));
            var lines = KillWriterRun.WriteThenKill("photos", folder.DataDir, random.Next(0, 3), TimeSpan.FromMilliseconds(random.Next(0, 8)));
            if (folder.Check(round, lines)) midWrite++;
        }
        output.WriteLine($"{rounds} kills in {clock.Elapsed.TotalSeconds:0.0} s, {midWrite} of them in the middle of a write");
    }

    /// <summary>
    /// One data folder's photos across kills: every photo seen with its bytes' hash, and the
    /// unfinished files kills left. It starts with a photo of the player's a few numbers up, which
    /// the writer's numbering runs into.
    /// </summary>
    private sealed class KilledFolder
    {
        private const string PlayersPhoto = "screen_1280x720_3.png";

        private readonly Dictionary<string, string> _seen = new(StringComparer.Ordinal);
        private HashSet<string> _leftovers = new(StringComparer.Ordinal);

        public KilledFolder(string dataDir)
        {
            DataDir = dataDir;
            if (dataDir.Length == 0) return;
            Directory.CreateDirectory(Shots);
            var photo = new ManagedPngEncoder().EncodePng(new RawImage(new byte[1280 * 720 * 3], 1280, 720, PixelChannels.Rgb, RowOrder.TopDown));
            File.WriteAllBytes(Path.Combine(Shots, PlayersPhoto), photo);
            _seen[PlayersPhoto] = Hash(photo);
        }

        public string DataDir { get; }

        private string Shots => Path.Combine(DataDir, "screenshots");

        /// <summary>Checks the folder after a kill; returns whether the kill cut a write short.</summary>
        public bool Check(int round, IReadOnlyList<string> lines)
        {
            var acks = lines.Where(l => l.StartsWith("ack ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToList();
            var files = Directory.GetFiles(Shots).Select(f => Path.GetFileName(f)!).ToList();
            var photos = files.Where(f => f.StartsWith("screen_1280x720_", StringComparison.Ordinal) && f.EndsWith(".png", StringComparison.Ordinal)).ToHashSet();
            var temporaries = files.Where(f => f.StartsWith(".photo-", StringComparison.Ordinal) && f.EndsWith(".tmp", StringComparison.Ordinal)).ToHashSet();
            Assert.True(photos.Count + temporaries.Count == files.Count, $"round {round}: unexpected files {string.Join(", ", files.Except(photos).Except(temporaries))}");

            // No earlier photo changed: none overwritten, truncated or gone.
            foreach (var (name, hash) in _seen)
            {
                Assert.True(photos.Contains(name), $"round {round}: {name} disappeared");
                Assert.True(Hash(File.ReadAllBytes(Path.Combine(Shots, name))) == hash, $"round {round}: {name} was overwritten");
            }

            // Every photo that appeared since, acknowledged or not, is a whole PNG of the photo size.
            foreach (var name in photos.Where(p => !_seen.ContainsKey(p)))
            {
                var bytes = File.ReadAllBytes(Path.Combine(Shots, name));
                var picture = Decode(round, name, bytes);
                Assert.True((picture.Width, picture.Height) == (1280, 720), $"round {round}: {name} is {picture.Width}x{picture.Height}");
                _seen[name] = Hash(bytes);
            }

            foreach (var ack in acks)
            {
                Assert.True(_seen.TryGetValue(ack[1], out var hash), $"round {round}: the acknowledged {ack[1]} is missing");
                Assert.True(hash == ack[2], $"round {round}: {ack[1]} does not hold the photo acknowledged under that name");
            }

            // A kill leaves at most its own unfinished file, and a writer that wrote cleared the earlier ones.
            var fresh = temporaries.Except(_leftovers).ToList();
            Assert.True(fresh.Count <= 1, $"round {round}: one kill left {fresh.Count} temporary files");
            if (acks.Count > 0)
                Assert.True(!_leftovers.Overlaps(temporaries), $"round {round}: earlier unfinished files were not cleared: {string.Join(", ", _leftovers.Intersect(temporaries))}");
            // The next run comes later: what is left now is stale by then.
            foreach (var temp in temporaries)
                File.SetLastWriteTimeUtc(Path.Combine(Shots, temp), DateTime.UtcNow - PhotoTemporaries.StaleAfter - TimeSpan.FromMinutes(1));
            _leftovers = temporaries;
            return fresh.Count > 0;
        }

        private static PngReader.Picture Decode(int round, string name, byte[] bytes)
        {
            try
            {
                return PngReader.Read(bytes);
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException)
            {
                throw new Xunit.Sdk.XunitException($"round {round}: {name} ({bytes.Length} bytes) is not a whole PNG: {e.Message}");
            }
        }

        private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
    }
}
