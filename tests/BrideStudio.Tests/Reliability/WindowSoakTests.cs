using BrideStudio.Tests.Window;
using BrideStudio.Window;
using Xunit.Abstractions;

namespace BrideStudio.Tests.Reliability;

/// <summary>
/// Many make-overs in a row in the desktop window, each with a photo: the GPU textures the window
/// backend holds, managed memory and open handles stay where they were after the first measured
/// one. A fresh install's first make-over rasterises all its art for the first time, so the
/// camera's zooms outrun the workers and fewer in-between tiles reach the GPU than on any later
/// make-over; it warms the caches and is not measured.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSoakTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Make_overs_in_a_row_in_the_window_keep_gpu_textures_memory_and_handles_steady()
    {
        var rounds = LongRuns.Pick(5, 100);
        using var game = new WindowGame();
        var makeOver = PhotoScript.MakeOver;
        game.Play(PhotoScript.Opening);
        game.Play(makeOver);
        output.WriteLine($"after the warm-up make-over: {Measure(game)}");
        game.Play(makeOver);
        var first = Measure(game);
        for (var i = 2; i < rounds; i++)
        {
            game.Play(makeOver);
            // As the player's process stands, with no collection forced.
            output.WriteLine($"after make-over {i + 1}: resident {SoakTests.Resident() / 1024 / 1024} MB");
        }
        var last = Measure(game);
        output.WriteLine($"after the first measured make-over: {first}");
        output.WriteLine($"after {rounds} make-overs: {last}");

        Assert.True(last.Textures.Textures <= first.Textures.Textures * 1.10,
            $"GPU textures grew from {first.Textures.Textures} to {last.Textures.Textures}");
        Assert.True(last.Textures.Bytes <= first.Textures.Bytes * 1.10,
            $"GPU texture memory grew from {first.Textures.Bytes / 1024} KB to {last.Textures.Bytes / 1024} KB");
        Assert.True(last.Memory <= first.Memory * 1.10,
            $"managed memory grew from {first.Memory / 1024} KB to {last.Memory / 1024} KB");
        Assert.True(last.Handles <= first.Handles * 1.10 + 2, $"open handles grew from {first.Handles} to {last.Handles}");
        var photos = Directory.GetFiles(Path.Combine(game.DataDir, "screenshots"), "screen_1280x720_*.png");
        Assert.Equal(rounds, photos.Length);
        Assert.All(photos, p => Assert.Equal((1280, 720), SoakTests.Size(p)));
    }

    /// <param name="Resident">The process's resident memory: reported, not checked, as other tests share the process.</param>
    private sealed record Figures(GpuTextureStats Textures, long Memory, int Handles, long Resident);

    private static Figures Measure(WindowGame game)
    {
        var memory = SoakTests.SettledMemory(game.World);
        return new Figures(game.Renderer.Textures, memory, SoakTests.OpenFiles(), SoakTests.Resident());
    }
}
