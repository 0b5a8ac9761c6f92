using System.Numerics;
using BrideStudio.Art;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;
using BrideStudio.Tests.Art;
using static BrideStudio.Tests.Window.SampleScenes;

namespace BrideStudio.Tests.Window;

/// <summary>
/// The game's own art in the window: a bride over a background with a button, from the whole
/// figure down to the lips. The shots are kept under the temp folder's bridestudio-tests/shots to
/// be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BrideArtTests
{
    private static readonly string[] BodyLayers = ["body", "outfit_default"];
    private static readonly string[] FaceLayers = ["face/eyes", "face/eyebrows_default", "face/nose", "face/lips_default"];

    [WindowTheory]
    // Whole figure (a 19-unit tall view) and the lips close up (1.2 units: about 6 view pixels per art pixel).
    [InlineData("figure", 9.5f, 0f)]
    [InlineData("lips", 0.6f, 4.95f)]
    public void The_bride_is_drawn_from_her_own_svg_layers_at_any_zoom(string name, float viewHalfHeight, float lookAtY)
    {
        using var h = new WindowHarness(art: CopyArt);
        var w = h.World;
        var camera = Camera(w, viewHalfHeight);
        camera.Transform.LocalPosition = new Vector3(0, lookAtY, -10);
        var order = 0;
        var background = Place(w, Sprite.FromPicture("backgrounds/mandap", new Vector2(1920, 1080)), new Vector2(0, lookAtY), scale: viewHalfHeight * 2 / 10.8f);
        background.SortingOrder = order++;
        foreach (var layer in BodyLayers)
            Place(w, Sprite.FromPicture("brides/bride1/" + layer, new Vector2(800, 1800)), Vector2.Zero).SortingOrder = order++;
        // The face frame's centre sits at body (400, 300): 6 units above the body's centre.
        foreach (var layer in FaceLayers)
            Place(w, Sprite.FromPicture("brides/bride1/" + layer, new Vector2(320, 400)), new Vector2(0, 6)).SortingOrder = order++;
        Place(w, Sprite.FromPicture("brides/bride1/hair_default", new Vector2(800, 1800)), Vector2.Zero).SortingOrder = order;
        var canvas = Canvas(w);
        var button = Rect(w, canvas, new Vector2(480, -280), new Vector2(240, 80), "Done");
        button.AddComponent(new Image { Sprite = Sprite.FromPicture("ui/button_gold", new Vector2(360, 120)) });
        Rect(w, button.Transform, Vector2.Zero, new Vector2(240, 80)).AddComponent(new Text { Value = "Done", FontSize = 36, Bold = true, Align = TextAlign.Center, Color = Color.White });
        h.Frames(2);
        var shot = h.Shot();
        var folder = Path.Combine(Path.GetTempPath(), "bridestudio-tests", "shots");
        PngCodec.WritePng(shot, Path.Combine(folder, $"bride_{name}.png"));

        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
        // The gold button at the bottom right, behind its label.
        var (r, g, b, _) = shot.GetPixel(1120 - 100, 640 - 30);
        Assert.True(r > 180 && g > 140 && b < r - 60, $"button pixel ({r}, {g}, {b}) is not gold");
        if (name == "lips")
        {
            // Close up, the lips fill the view's centre: rose (green and blue alike), where skin has less blue than green.
            var (lr, lg, lb, _) = shot.GetPixel(640, 400);
            Assert.True(lr > lg + 40 && Math.Abs(lg - lb) < 20, $"lip pixel ({lr}, {lg}, {lb}) is not rose");
            var (_, sg, sb, _) = shot.GetPixel(640, 230);
            Assert.True(sg - sb > 20, $"skin pixel (_, {sg}, {sb}) is not skin");
            Assert.False(h.Pictures.Level("brides/bride1/body", 6f)!.IsWhole);
        }
    }

    /// <summary>The repository's art, used as it is.</summary>
    private static void CopyArt(TempArtFolder art)
    {
        foreach (var file in Directory.EnumerateFiles(ArtPaths.ArtRoot, "*.svg", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ArtPaths.ArtRoot, file);
            var target = Path.Combine(art.Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
