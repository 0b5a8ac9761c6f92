using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using ImageMasking;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// Every pixel a painting activity counts towards done must lie where a drag can paint it: on
/// screen, under no UI that takes the press, and not behind another canvas. The screen is swept
/// the way a player's drags would sweep it and each hit stamps the canvas's own brush.
/// </summary>
[Collection(GameRunCollection.Name)]
public class PaintingReachTests
{
    /// <summary>Both brides, every activity, in the usual window and in a 4:3 and a tall one (the UI is letterboxed, the world view is not).</summary>
    public static TheoryData<int, string, string> Activities()
    {
        var data = new TheoryData<int, string, string>();
        var content = DressUpContentLoader.Load(AssetFolders.Data);
        foreach (var size in new[] { "1280x720", "1024x768", "1280x1024" })
            foreach (var model in new[] { 0, 1 })
                foreach (var category in content.Categories.Where(c => c.Activity is not null))
                    data.Add(model, category.Id, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Activities))]
    public void Every_pixel_an_activity_counts_can_be_painted_by_a_drag(int model, string categoryId, string size) =>
        WithActivityOpen(model, categoryId, size, world =>
        {
            var canvas = Assert.Single(world.FindAll<MyMasking>(), c => !c.stopTouch);
            var missed = Unreachable(canvas, world.Input.ScreenSize);
            Assert.True(missed == 0, $"{missed} of the {categoryId} canvas's pixels that count lie where no drag paints them");
        });

    [Theory]
    [MemberData(nameof(Activities))]
    public void The_tool_is_in_sight_as_the_activity_opens(int model, string categoryId, string size) =>
        // The pointer stays on the category button it pressed, over the strip.
        WithActivityOpen(model, categoryId, size, world =>
        {
            var tool = Assert.Single(world.FindAll<FollowPointer>());
            var at = Camera.Main(world)!.WorldToScreenPoint(tool.Transform.Position);
            var screen = world.Input.ScreenSize;
            // Well inside the screen, so the whole tool is seen, not a sliver at an edge.
            Assert.InRange(at.X, ToolMargin, screen.X - ToolMargin);
            Assert.InRange(at.Y, ToolMargin, screen.Y - ToolMargin);
            Assert.False(world.Ui!.IsPointerOverUi(new Vector2(at.X, at.Y)), $"the {categoryId} tool lies under the UI at {at}");
        });

    /// <summary>Plays a new player, in a window of <paramref name="size"/>, into model <paramref name="model"/>'s studio with the category open, then looks.</summary>
    private static void WithActivityOpen(int model, string categoryId, string size, Action<World> look)
    {
        var content = DressUpContentLoader.Load(AssetFolders.Data);
        var index = content.Categories.ToList().FindIndex(c => c.Id == categoryId);
        var group = content.Groups.Single(g => g.Id == content.Categories[index].Group);
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "5", "--size", size]);
        game.Play(StudioScript.Open(model, group.Button, index));
        look(game.World);
    }

    private const float ToolMargin = 80;

    /// <summary>Texels with alpha in the canvas's starting picture that no stroke over the open screen reaches.</summary>
    private static int Unreachable(MyMasking canvas, Vector2 screen)
    {
        var goal = canvas.clearPixels!;
        var (w, h) = (canvas.texWidth, canvas.texHeight);
        var reached = new bool[w * h];
        var r = canvas.brushSize;
        const int Step = 3;
        for (var y = 0; y < screen.Y; y += Step)
        for (var x = 0; x < screen.X; x += Step)
        {
            var at = new Vector2(x, y);
            if (canvas.eventSystem!.IsPointerOverUi(at)) continue;
            if (!canvas.World.Raycaster.Raycast(canvas.cam!.ScreenPointToRay(at), canvas.paintLayerMask, out var hit)) continue;
            if (!ReferenceEquals(hit.Object, canvas.Object)) continue;
            var cx = (int)(hit.TextureCoord.X * w);
            var cy = (int)(hit.TextureCoord.Y * h);
            for (var ty = Math.Max(0, cy - r); ty < Math.Min(h, cy + r); ty++)
            for (var tx = Math.Max(0, cx - r); tx < Math.Min(w, cx + r); tx++)
                if ((tx - cx) * (tx - cx) + (ty - cy) * (ty - cy) < r * r) reached[ty * w + tx] = true;
        }
        var missed = 0;
        for (var i = 0; i < w * h; i++)
            if (goal[i * 4 + 3] > 0 && !reached[i]) missed++;
        return missed;
    }
}
