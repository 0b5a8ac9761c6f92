using System.Numerics;
using BrideStudio.Game;
using BrideStudio.Game.Scenes;
using BrideStudio.Game.Shell;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// The game with small stand-ins under the menu's and the selection's names: the menu holds the ad
/// manager, as the real one does, and one button per dress-up scene number; the selection is where
/// the end screen's replay button leads.
/// </summary>
internal sealed class DressUpFixtureGame : IGameDefinition
{
    private readonly BrideStudioGame _game = new();

    public string FirstScene => _game.FirstScene;

    public void ResetState() => _game.ResetState();

    public void RegisterScenes(World world)
    {
        _game.RegisterScenes(world);
        world.Scenes.Register(SceneNames.MainMenu, BuildMenu);
        world.Scenes.Register(SceneNames.Selection, w => Basics(w, "Selection stand-in"));
    }

    private static void BuildMenu(World world)
    {
        var (kit, canvas, flow) = Basics(world, "Menu stand-in");
        ShellKit.AddAdManager(kit);
        foreach (var (number, x) in new[] { (SceneTable.DressUp1, -200), (SceneTable.DressUp2, 200) })
            kit.Button(canvas, "Bride" + number, new Vector2(x, 0), "ui/play", flow, nameof(Picker.DressUpScenePressed), number,
                () => flow.DressUpScenePressed(number), new Vector2(200, 200));
    }

    private static (SceneKit Kit, Transform Canvas, Picker Flow) Basics(World world, string title)
    {
        var kit = new SceneKit(world);
        kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), Color.FromHex("#2b0f1e"));
        var canvas = kit.Canvas();
        kit.Text(canvas.Transform, "Title", new Vector2(0, 250), new Vector2(900, 80), title, 48, Color.White, bold: true);
        ShellKit.AddFader(kit);
        ShellKit.AddSoundManager(kit);
        ShellKit.AddGameManager(kit);
        return (kit, canvas.Transform, canvas.AddComponent<Picker>());
    }

    /// <summary>Leads to a dress-up scene by its number, as a pick in the selection does.</summary>
    public sealed class Picker : Behaviour
    {
        public void DressUpScenePressed(int number) => StartRoutine(SceneFlow.FadeThenLoad(number));
    }
}
