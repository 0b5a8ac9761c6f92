/*
 * Guards the dress-up scene against per-frame garbage by measuring 600 frames of stepping and
 * composing after some choices have settled.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game.Tests.DressUp;

[Collection(DressUpCollection.Name)]
public class DressUpAllocationTests
{
    [Fact]
    public void No_steady_frame_of_a_make_over_allocates_more_than_a_kilobyte()
    {
        var content = DressUpContentLoader.Load(AssetFolders.Data);
        var stage = new DressUpStage(content with { Models = new[] { content.Models[0] } }).Arrive().Open(0);
        var s = stage.Script;
        s.DressButtonPressed(1);
        stage.Open(9);
        s.BlushButtonPressed(2);
        stage.Settle();
        var composer = new FrameComposer();
        // Sixty unmeasured frames keep first-use costs, such as JIT compilation and growing
        // buffers, out of the figures.
        for (var i = 0; i < 60; i++) { stage.Step(); composer.Compose(stage.World); }

        var worst = 0L;
        for (var i = 0; i < 600; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step();
            composer.Compose(stage.World);
            // The worst frame is kept rather than an average, so a single spike fails the test.
            worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.InRange(worst, 0, 1024);
    }
}
