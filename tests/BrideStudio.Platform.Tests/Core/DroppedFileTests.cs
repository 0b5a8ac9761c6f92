/*
 * Drops two paths before a frame and steps twice, while a Watcher component writes down what the
 * input shows in each Update, so seen[0] and seen[1] are the two frames.
 */
using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Tests.Core;

/// <summary>Files dropped onto the window reach the game for exactly one frame, in the order dropped.</summary>
public class DroppedFileTests
{
    [Fact]
    public void A_drop_is_seen_in_the_next_frame_only()
    {
        var world = new World();
        var seen = new List<string[]>();
        world.CreateObject("Watcher").AddComponent(new Watcher { seen = seen });
        world.Input.DropFile("/photos/a.png");
        world.Input.DropFile("/photos/b.png");
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(["/photos/a.png", "/photos/b.png"], seen[0]);
        Assert.Empty(seen[1]);
    }

    private sealed class Watcher : Behaviour
    {
        public List<string[]> seen = new();

        /// <summary>
        /// Copied, so that an entry stays as it was in its frame even if the input's list changes
        /// later.
        /// </summary>
        protected internal override void Update() => seen.Add(World.Input.DroppedFiles.ToArray());
    }
}
