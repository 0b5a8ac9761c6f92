using BrideStudio.Game.Menus;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// In every scene's settings panel each control has its label and each label its control: the
/// label left of the control on its row, or under it, close enough to read as one.
/// </summary>
[Collection(GameRunCollection.Name)]
public class SettingsLabelTests
{
    [Fact]
    public void Every_settings_control_is_labelled_and_every_label_has_its_control()
    {
        using var data = new TempDataDir();
        using var game = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "5"]);
        var problems = new List<string>();
        void Check(string scene) => problems.AddRange(Unpaired(game.World).Select(p => $"{scene}: {p}"));

        game.Play(["wait-until scene \"1. Main Menu Scene\"", "wait 0.5"]);
        Check("menu");
        var enter = StudioScript.Enter(0).Split('\n');
        game.Play(enter.TakeWhile(l => !l.Contains("press ButtonPressed")).ToArray());
        Check("selection");
        game.Play(enter.SkipWhile(l => !l.Contains("press ButtonPressed")).ToArray());
        Check("studio");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<string> Unpaired(World world)
    {
        var panel = Assert.Single(world.FindAll<SettingScript>(includeInactive: true));
        var texts = new List<Text>();
        panel.Object.GetComponentsInChildren(texts, includeInactive: true);
        var labels = texts.Where(t => t.Object.Name.EndsWith("Label", StringComparison.Ordinal)).ToList();
        var controls = new List<SceneObject?> { panel.soundButton, panel.musicButton, panel.vibrateButton }.OfType<SceneObject>().ToList();
        foreach (var control in controls.Where(c => !labels.Any(l => Labels(l.Object, c))))
            yield return $"{control.Name} has no label";
        foreach (var label in labels.Where(l => !controls.Any(c => Labels(l.Object, c))))
            yield return $"\"{label.Value}\" labels no control";
    }

    /// <summary>Left of the control on its row, or just under it.</summary>
    private static bool Labels(SceneObject label, SceneObject control)
    {
        var l = label.Transform.Position;
        var c = control.Transform.Position;
        var beside = MathF.Abs(c.Y - l.Y) < 45 && c.X > l.X && c.X - l.X < 450;
        var under = MathF.Abs(c.X - l.X) < 40 && c.Y - l.Y is > 0 and < 150;
        return beside || under;
    }
}
