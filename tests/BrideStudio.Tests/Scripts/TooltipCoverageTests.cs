using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>Every button that shows only a picture says its name on hover, on every screen of a make-over.</summary>
[Collection(GameRunCollection.Name)]
public class TooltipCoverageTests
{
    // Each part ends on a screen whose buttons are looked at, hidden ones included.
    private static readonly string[][] Screens =
    [
        [.. StudioScript.Opening],
        ["press OnClickPlayButton", "wait-until scene \"3. Women Selection Scene\" 10", "wait-until pressable ButtonPressed 0 5"],
        ["press ButtonPressed 0", "wait-until scene \"4.DressUp Scene 1\" 12", "wait-until pressable PopUpClose 10.0", "press PopUpClose", "wait-until pressable ContentPressed 0 5"],
    ];

    [Fact]
    public void Every_button_that_shows_only_a_picture_has_a_name()
    {
        using var data = new TempDataDir();
        using var game = HeadlessGame.Unplugged(data, ["--online", "--ads", "fill=0", "--seed", "3"]);
        var unnamed = new List<string>();
        var looked = 0;
        foreach (var screen in Screens)
        {
            game.Play(screen);
            var world = game.World;
            var captions = world.FindAll<Text>(includeInactive: true).Where(t => t.Value.Length > 0 && NearestButton(t.Object) is null).ToList();
            foreach (var button in world.FindAll<Button>(includeInactive: true).Where(b => ShowsOnlyAPicture(b) && !HasCaptionBeside(b, captions)))
            {
                looked++;
                if (button.GetComponent<Tooltip>() is not { Text.Length: > 0 })
                    unnamed.Add($"{world.Scenes.ActiveSceneName}: {PathOf(button.Object)}");
            }
        }
        Assert.True(looked > 20, $"only {looked} picture buttons were looked at");
        Assert.True(unnamed.Count == 0, "buttons without a name:\n" + string.Join("\n", unnamed));
    }

    /// <summary>No text on it, and not an item of the item strip, whose picture is the item itself.</summary>
    private static bool ShowsOnlyAPicture(Button button) =>
        button.Object.Transform is RectTransform && !HasText(button.Object.Transform) && !PathOf(button.Object).Contains("ItemStrip/", StringComparison.Ordinal)
        && button.GetComponent<Image>()?.Sprite is not null;

    /// <summary>A caption of its own beside it (a bride's name plate, a switch's label in its row) names it already.</summary>
    private static bool HasCaptionBeside(Button button, List<Text> captions)
    {
        var rect = (RectTransform)button.Object.Transform;
        var reach = MathF.Max(rect.Size.X, rect.Size.Y) * 2.5f;
        return captions.Any(c => c.Object.Transform is RectTransform t && System.Numerics.Vector2.Distance(t.CanvasCenter, rect.CanvasCenter) <= reach
            && ShareAPanel(t, rect));
    }

    /// <summary>Whether the two have an ancestor in common below the canvas (the same slot, row or window).</summary>
    private static bool ShareAPanel(Transform a, Transform b)
    {
        var above = new HashSet<Transform>();
        for (var t = b.Parent; t?.Parent is not null; t = t.Parent) above.Add(t);
        for (var t = a.Parent; t?.Parent is not null; t = t.Parent)
            if (above.Contains(t)) return true;
        return false;
    }

    private static Button? NearestButton(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<Button>() is { } b) return b;
        return null;
    }

    private static bool HasText(Transform t) =>
        t.Owner.GetComponent<Text>() is not null || t.Children.Any(HasText);

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) path = t.Owner.Name + "/" + path;
        return path;
    }
}
