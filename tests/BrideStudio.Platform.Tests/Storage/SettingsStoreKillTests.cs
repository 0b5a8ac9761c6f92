/*
 * Checks that killing a process while it writes settings costs no acknowledged value. Every round
 * runs the 'prefs' writer in the same folder, kills it after a random delay, notes the last values
 * it reported for a and b, and opens the store to compare. The folder is not reset between rounds,
 * so the values must never fall behind those of an earlier round.
 */
using BrideStudio.KillWriter;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public sealed class SettingsStoreKillTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_file_with_every_acknowledged_value()
    {
        var random = new Random(20240611);
        int lastA = 0, lastB = 0;
        for (var round = 0; round < KillWriterRun.Rounds(50); round++)
        {
            var lines = KillWriterRun.WriteThenKill("prefs", _dir.Path, random.Next(1, 120));
            foreach (var line in lines)
            {
                var parts = line.Split(' ');
                if (parts[0] == "a") lastA = int.Parse(parts[1]);
                if (parts[0] == "b") lastB = int.Parse(parts[1]);
            }

            var log = new GameLog();
            var store = SettingsStore.Open(_dir.Path, log);

            Assert.Empty(log.Lines);
            var a = store.GetInt("a");
            var b = store.GetInt("b");
            // The file may be ahead, as a kill can fall between the write and its report, but
            // never behind.
            Assert.True(a >= lastA && b >= lastB, $"round {round}: file holds a={a} b={b}, acknowledged a={lastA} b={lastB}");
            // Every file is one whole snapshot: the old one or the new one, never a mix.
            Assert.True(a == b || a == b + 1, $"round {round}: a={a} b={b}");
            // The default -1 keeps a lost padding00 from passing, since its stored value is 0.
            for (var k = 0; k < 40; k++) Assert.Equal(k * 1000, store.GetInt($"padding{k:00}", -1));
            Assert.Empty(Directory.GetFiles(_dir.Path, "*.damaged-*"));
        }
    }
}
