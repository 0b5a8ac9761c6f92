using System.Numerics;
using BrideStudio.Game;
using BrideStudio.Game.Ads;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// The game with two small scenes of its own under the menu's and the selection's names, so the
/// shell's flow (fade, loading screen, ads) can be played before, and independently of, the real ones.
/// The menu stand-in holds the ad manager, as the real menu does.
/// </summary>
internal sealed class ShellFixtureGame : IGameDefinition
{
    private readonly BrideStudioGame _game = new();

    public string FirstScene => _game.FirstScene;

    public void ResetState() => _game.ResetState();

    public void RegisterScenes(World world)
    {
        _game.RegisterScenes(world);
        world.Scenes.Register(SceneNames.MainMenu, BuildMenu);
        world.Scenes.Register(SceneNames.Selection, BuildSelection);
    }

    private static void BuildMenu(World world)
    {
        var (kit, canvas, flow) = Basics(world, "Menu stand-in");
        AdsKit.AddAdManager(kit);
        ShellKit.AddGameManager(kit);
        kit.Button(canvas, "Go", new Vector2(-200, 0), "ui/play", flow, nameof(FlowFixture.GoPressed), flow.GoPressed, new Vector2(200, 200));
        kit.Button(canvas, "Ad", new Vector2(200, 0), "ui/video", flow, nameof(FlowFixture.AdPressed), flow.AdPressed, new Vector2(160, 160));
    }

    private static void BuildSelection(World world)
    {
        var (kit, canvas, flow) = Basics(world, "Selection stand-in");
        kit.Button(canvas, "Home", Vector2.Zero, "ui/home", flow, nameof(FlowFixture.HomePressed), flow.HomePressed, new Vector2(160, 160));
    }

    private static (SceneKit Kit, Transform Canvas, FlowFixture Flow) Basics(World world, string title)
    {
        var kit = new SceneKit(world);
        kit.Camera("Main Camera", 5, new Vector3(0, 0, -10), Color.FromHex("#2b0f1e"));
        var canvas = kit.Canvas();
        kit.Image(canvas.Transform, "Background", Vector2.Zero, "backgrounds/mandap", CanvasSpace.ReferenceSize, raycast: false);
        kit.Text(canvas.Transform, "Title", new Vector2(0, 250), new Vector2(900, 80), title, 48, Color.White, bold: true);
        ShellKit.AddFader(kit);
        ShellKit.AddSoundManager(kit);
        return (kit, canvas.Transform, canvas.AddComponent<FlowFixture>());
    }

    /// <summary>The stand-ins' buttons: an eligible change to the selection, an interstitial request, and home.</summary>
    public sealed class FlowFixture : Behaviour
    {
        public void GoPressed()
        {
            GameManager.instance!.ShowAdsOnScene();
            SceneFlow.Leave(this, SceneFlow.FadeThenLoad(SceneTable.Selection));
        }

        public void AdPressed() => MobAdsNetwork.instance!.ShowInterstitial();

        public void HomePressed() => SceneFlow.Leave(this, SceneFlow.FadeThenLoad(SceneTable.MainMenu));
    }
}
