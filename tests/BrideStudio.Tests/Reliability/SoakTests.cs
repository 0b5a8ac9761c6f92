using System.Diagnostics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Tests.Scripts;

namespace BrideStudio.Tests.Reliability;

/// <summary>Many make-overs in a row, each with a photo: nothing the game holds may keep growing.</summary>
[Collection(GameRunCollection.Name)]
public sealed class SoakTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private readonly TempDataDir _data = new(forgiving: true);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Make_overs_in_a_row_keep_open_files_steady_and_every_photo_is_kept()
    {
        var soak = Soak(100);
        Assert.True(soak.FilesAfterLast <= soak.FilesAfterFirst * 1.10 + 2,
            $"open files grew from {soak.FilesAfterFirst} to {soak.FilesAfterLast}");
        var photos = Directory.GetFiles(Path.Combine(_data, "screenshots"), "screen_1280x720_*.png");
        Assert.Equal(soak.Rounds, photos.Length);
        foreach (var photo in photos)
            Assert.Equal((1280, 720), Size(photo));
    }

    [Fact]
    public void Make_overs_in_a_row_keep_managed_memory_steady()
    {
        var soak = Soak(100);
        Assert.True(soak.MemoryAfterLast <= soak.MemoryAfterFirst * 1.10,
            $"managed memory grew from {soak.MemoryAfterFirst / 1024} KB after the first make-over to {soak.MemoryAfterLast / 1024} KB after {soak.Rounds}");
    }

    private sealed record SoakFigures(int Rounds, long MemoryAfterFirst, long MemoryAfterLast, int FilesAfterFirst, int FilesAfterLast);

    /// <summary>Plays <paramref name="rounds"/> make-overs with a photo each, measuring after the first and the last.</summary>
    private SoakFigures Soak(int rounds)
    {
        var (opening, makeOver) = (PhotoScript.Opening, PhotoScript.MakeOver);
        // A player who has rated: the rate-us pop-up would otherwise pause a pick on every later start of the selection.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{\"IsWeRated\": 1}");
        using var game = new HeadlessGame(_data, ["--online", "--ads", "fill=0", "--seed", "5"]);
        game.World.ErrorPolicy = ErrorPolicy.Stop;
        try
        {
            game.Run(opening);
            game.Run(makeOver);
            var memoryAfterFirst = SettledMemory(game.World);
            var filesAfterFirst = OpenFiles();
            game.Run(makeOver);
            SettledMemory(game.World);
            var residentAfterSecond = Resident();
            for (var i = 2; i < rounds; i++) game.Run(makeOver);
            var figures = new SoakFigures(rounds, memoryAfterFirst, SettledMemory(game.World), filesAfterFirst, OpenFiles());
            // Reported, not checked: the test process holds other tests' memory too (the benchmark checks it alone).
            output.WriteLine($"{rounds} make-overs: managed memory {figures.MemoryAfterFirst / 1024} KB after the first, {figures.MemoryAfterLast / 1024} KB after the last; " +
                $"resident {residentAfterSecond / 1024 / 1024} MB after the second, {Resident() / 1024 / 1024} MB after the last; " +
                $"open handles {figures.FilesAfterFirst} / {figures.FilesAfterLast}");
            return figures;
        }
        catch (ScriptFailure f)
        {
            throw new Xunit.Sdk.XunitException(f.Message + "\n" + string.Join("\n", game.World.Log.Lines.TakeLast(25)));
        }
    }

    /// <summary>Managed memory once background work has landed, after a full collection.</summary>
    internal static long SettledMemory(World world)
    {
        // Photos are written, and the music is built, in the background; let them land before measuring.
        world.Background.WaitAll(TimeSpan.FromSeconds(10));
        _ = BrideStudio.Game.Sound.GameSounds.Bank.Music;
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The process's resident memory (managed and native pages in RAM).</summary>
    internal static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    internal static int OpenFiles()
    {
        using var self = Process.GetCurrentProcess();
        return self.HandleCount;
    }

    internal static (int, int) Size(string png)
    {
        var image = PngCodec.DecodePng(File.ReadAllBytes(png));
        return (image.Width, image.Height);
    }
}
