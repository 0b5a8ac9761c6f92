/*
 * Provides a game that starts in a small make-over scene, registered next to the real game's
 * scenes. Build lays out the bride in the world first, then the canvas and its buttons, and last
 * hands the finished buttons to the unlock and photo builders. The buttons call FixtureStudio,
 * which sits on the camera object, changes the outfit's picture and writes to the log. The end
 * buttons start hidden, and FixtureStudio.NextScene reveals them.
 */
using System.Collections;
using System.Numerics;
using BrideStudio.Game;
using BrideStudio.Game.Ads;
using BrideStudio.Game.Ads.Rewards;
using BrideStudio.Game.Capture;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// The game with a small make-over scene of its own, built the way the dress-up scenes use the
/// unlock and photo builders: a bride, a strip of dress buttons of which two are locked, the photo
/// button and an end screen, so the rewarded unlocks and the photo play end to end.
/// </summary>
internal sealed class UnlockPhotoFixtureGame : IGameDefinition
{
    public const string Scene = "Unlock Photo Fixture";
    /// <summary>
    /// The names count dresses from 1 while the strip counts from 0: Locks[0], for Dress2, goes to
    /// items[1], and Locks[1], for Dress4, goes to items[3].
    /// </summary>
    public static readonly string[] Locks = ["Lock_Fixture_Dress2", "Lock_Fixture_Dress4"];

    private readonly BrideStudioGame _game = new();

    /// <summary>
    /// Runs start in the fixture's scene and not at the real game's first one, though
    /// RegisterScenes makes both known.
    /// </summary>
    public string FirstScene => Scene;

    public void ResetState() => _game.ResetState();

    public void RegisterScenes(World world)
    {
        _game.RegisterScenes(world);
        world.Scenes.Register(Scene, Build);
    }

    private static void Build(World world)
    {
        var kit = new SceneKit(world);
        var camera = kit.Camera("Main Camera", 10, new Vector3(0, 0.8f, -10), Color.FromHex("#2b0f1e"));
        var switcher = ShellKit.AddItemsSwitch(camera.Object);
        // Added before the objects it works on, because the buttons need it as their target when
        // they are made. Its fields are filled in as those objects come into being.
        var studio = camera.Object.AddComponent<FixtureStudio>();
        var background = kit.Sprite(null, "Background", "backgrounds/palace", new Vector3(0, 0.8f, 0), order: -10);
        background.Transform.LocalScale = new Vector3(2f, 2f, 1);
        var bride = kit.Sprite(null, "Bride", "brides/bride1/body", new Vector3(0, -0.6f, 0), order: 1);
        // Outfit and hair are children of the bride at zero offset, so they follow her position.
        // The orders 1, 2 and 3 layer body, outfit and hair over the background at -10.
        studio.outfit = kit.Sprite(bride.Transform, "Outfit", "brides/bride1/outfit_default", Vector3.Zero, order: 2);
        kit.Sprite(bride.Transform, "Hair", "brides/bride1/hair_default", Vector3.Zero, order: 3);
        ShellKit.AddSoundManager(kit);
        AdsKit.AddAdManager(kit);

        var canvas = kit.Canvas().Transform;
        // Above the banner's strip at the bottom.
        var strip = kit.Image(canvas, "ItemPanel", new Vector2(0, -180), "ui/strip_horizontal", new Vector2(900, 160));
        var items = new List<SceneObject>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its turns. Without this copy every button's
            // lambda would read i after the loop and choose item 5, which does not exist.
            var n = i;
            // The centres fall at -340, -170, 0, 170 and 340. Buttons 124 wide therefore leave
            // gaps of 46 and end at 402 either side, inside the strip's half width of 450.
            items.Add(kit.Button(strip.Transform, $"Item{i}", new Vector2(-340 + i * 170, 0), $"items/dress/dress_{i + 1}_thumb", studio,
                nameof(FixtureStudio.ItemPressed), n, () => studio.ItemPressed(n), new Vector2(124, 124)).Object);
        }
        // The handler given here is empty. The same button is passed to PhotoBuilder below, so it
        // has to exist before that call.
        var cameraButton = kit.Button(canvas, CameraScript.CameraButtonName, new Vector2(560, -120), "ui/camera", studio, "Photo", () => { }, new Vector2(110, 110));
        var settings = kit.Button(canvas, "SettingButton", new Vector2(580, 300), "ui/settings", studio, "Settings", () => { }, new Vector2(90, 90));
        studio.homeButton = EndButton(kit, canvas, "HomeButton", -120, "ui/home", studio, 0);
        studio.replayButton = EndButton(kit, canvas, "ReplayButton", 120, "ui/replay", studio, 1);
        switcher.buttons.AddRange([strip.Object, cameraButton.Object, settings.Object]);

        UnlocksBuilder.Add(kit, camera, [
            new LockedItem(items[1], Locks[0], "Unlock the Ruby Lehenga?"),
            new LockedItem(items[3], Locks[1], "Unlock the Emerald Saree?"),
        ]);
        PhotoBuilder.Add(kit, camera, new PhotoOptions([cameraButton.Object, strip.Object], cameraButton, settings.Object));
    }

    /// <summary>
    /// Makes an end-screen button that is both hidden and not interactable; NextScene has to undo
    /// both. The number is what a press hands to FinalButtonPressed: 0 for home, 1 for replay.
    /// </summary>
    private static SceneObject EndButton(SceneKit kit, Transform canvas, string name, float x, string picture, FixtureStudio studio, int number)
    {
        var button = kit.Button(canvas, name, new Vector2(x, 0), picture, studio, nameof(FixtureStudio.FinalButtonPressed), number,
            () => studio.FinalButtonPressed(number), new Vector2(150, 150));
        button.Interactable = false;
        button.Object.SetActive(false);
        return button.Object;
    }

    /// <summary>Stands in for the dress-up controller: puts chosen dresses on, and shows the end screen after the photo.</summary>
    public sealed class FixtureStudio : Behaviour, IEndScreen
    {
        /// <summary>
        /// Null until Build assigns them, which happens after the component is added. ItemPressed
        /// tolerates a missing outfit, but NextScene relies on both buttons being set.
        /// </summary>
        public SpriteRenderer? outfit;
        public SceneObject? homeButton;
        public SceneObject? replayButton;

        public void ItemPressed(int index)
        {
            // Items count from 0 and pictures from 1, so index 1 puts on dress_2, the dress whose
            // thumbnail Item1 shows.
            if (outfit is not null) outfit.Sprite = PictureCatalog.Get($"items/dress/dress_{index + 1}", Log);
            Log.Info($"Item {index} chosen");
        }

        /// <summary>
        /// An iterator, so calling it alone does nothing: the wait and the reveal happen only as
        /// its caller steps through it.
        /// </summary>
        public IEnumerator NextScene()
        {
            yield return new WaitSeconds(1);
            foreach (var b in new[] { homeButton!, replayButton! })
            {
                b.SetActive(true);
                b.GetComponent<Button>()!.Interactable = true;
            }
        }

        /// <summary>
        /// Only logs the number and loads no scene, so a run stays on the end screen after a press.
        /// </summary>
        public void FinalButtonPressed(int sceneNumber) => Log.Info($"Final button {sceneNumber}");

        public void Photo() { }

        public void Settings() { }
    }
}
