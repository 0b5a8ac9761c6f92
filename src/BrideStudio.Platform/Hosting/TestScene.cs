/*
 * Fills a world with a small interactive scene and supplies the behaviours that drive it. Build
 * creates the camera and sprites first, then the canvas, placing its children through Rect. One
 * PressCounter on the canvas is the target of all the buttons, and it acts on the particle effect
 * and pop-up that Build hands to it. Dodger works apart from those bindings, polling its own
 * button in each update.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Platform.Hosting;

/// <summary>
/// A small scene built into the host for trying the engine and the automation runner: a camera with
/// sprites, a canvas with a partly filled bar, a text, a button that counts presses, a pop-up, and a
/// button that slips from under the pointer when pressed (a press that reaches nothing).
/// </summary>
public static class TestScene
{
    public const string Name = "Test Scene";

    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 5, BackgroundColor = Color.FromHex("#2b0f1e") });

        var flower = world.CreateObject("Flower");
        flower.AddComponent(new SpriteRenderer { Sprite = Sprite.FromPicture("icons/dress", new Vector2(96, 96)) });
        flower.Transform.LocalScale = new Vector3(3, 3, 1);
        var sparkles = world.CreateObject("Sparkles");
        sparkles.Transform.LocalPosition = new Vector3(0, -2, 0);
        var burst = sparkles.AddComponent(new ParticleEffect { Count = 40, StartColor = Color.FromHex("#f2c94c") });

        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bar = Rect(world, "Bar", canvas.Transform, new Vector2(0, -250), new Vector2(600, 40));
        bar.AddComponent(new Image { Color = Color.FromHex("#d4a017"), FillAmount = 0.5f });
        var label = Rect(world, "Title", canvas.Transform, new Vector2(0, 280), new Vector2(900, 80));
        label.AddComponent(new Text { Value = "Bride Studio test scene", FontSize = 48, Bold = true, Align = TextAlign.Center, Color = Color.White });

        // Sits on the canvas rather than on the pop-up, so hiding the pop-up does not deactivate
        // the object that has to show it again.
        var counter = canvas.AddComponent<PressCounter>();
        counter.Burst = burst;
        var button = Rect(world, "Button", canvas.Transform, new Vector2(-300, -150), new Vector2(220, 80));
        button.AddComponent(new Image { Color = Color.FromHex("#9e1b32") });
        // Bind takes the method's name as well as the delegate; nameof keeps the two in step when
        // the method is renamed.
        button.AddComponent<Button>().Bind(counter, nameof(PressCounter.TestButtonPressed), counter.TestButtonPressed);
        var open = Rect(world, "OpenPopUp", canvas.Transform, new Vector2(300, -150), new Vector2(220, 80));
        open.AddComponent(new Image { Color = Color.FromHex("#0f8a5f") });
        open.AddComponent<Button>().Bind(counter, nameof(PressCounter.ShowPopUp), counter.ShowPopUp);

        var dodge = Rect(world, "Dodge", canvas.Transform, new Vector2(0, 120), new Vector2(160, 60));
        dodge.AddComponent(new Image { Color = Color.FromHex("#7b1fa2") });
        dodge.AddComponent<Button>().Bind(counter, nameof(PressCounter.DodgeButtonPressed), counter.DodgeButtonPressed);
        dodge.AddComponent<Dodger>();

        // Centred on the canvas at 1280 by 720, the same as the default screen size in InputState.
        // Close is its child, so it appears and disappears with it.
        var popUp = Rect(world, "PopUp", canvas.Transform, Vector2.Zero, new Vector2(1280, 720));
        popUp.AddComponent(new Image { Color = new Color(0, 0, 0, 0.6f) });
        var close = Rect(world, "Close", popUp.Transform, Vector2.Zero, new Vector2(200, 80));
        close.AddComponent(new Image { Color = Color.FromHex("#1565c0") });
        close.AddComponent<Button>().Bind(counter, nameof(PressCounter.HidePopUp), counter.HidePopUp);
        counter.PopUp = popUp;
        // The scene starts with the pop-up hidden; the counter already holds the reference it
        // needs to show it.
        popUp.SetActive(false);
    }

    /// <summary>
    /// Creates a UI object under the parent, with its position local to that parent and z at 0. The
    /// cast relies on CreateUiObject giving the object a RectTransform, and throws otherwise.
    /// </summary>
    private static SceneObject Rect(World world, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var obj = world.CreateUiObject(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.Size = size;
        rect.LocalPosition = new Vector3(at, 0);
        return obj;
    }

    /// <summary>The test scene's script: counts presses, bursts sparkles, opens and closes its pop-up.</summary>
    public sealed class PressCounter : Behaviour
    {
        public int Presses;
        public ParticleEffect? Burst;
        public SceneObject? PopUp;

        public void TestButtonPressed()
        {
            // Raised before the message is written, so the first press logs 1 and each press
            // leaves a distinct line.
            Presses++;
            // The effect is optional: with no Burst the press is still counted and logged.
            Burst?.Play();
            Log.Info($"Test button pressed {Presses}");
        }

        public void DodgeButtonPressed() => Log.Info("Dodge button pressed");

        public void ShowPopUp() => PopUp?.SetActive(true);

        public void HidePopUp() => PopUp?.SetActive(false);
    }

    /// <summary>Moves its button aside while it is held down.</summary>
    public sealed class Dodger : Behaviour
    {
        protected internal override void Update()
        {
            // Needs a Button on the same object, otherwise nothing moves. The step is per update,
            // not scaled by time, and is never undone: three updates while pressed shift it by
            // 600. One step is enough to clear the pointer, as the 160 wide button spans -80 to 80
            // at first and 120 to 280 afterwards.
            if (GetComponent<Button>() is { IsPressed: true }) Transform.LocalPosition += new Vector3(200, 0, 0);
        }
    }
}
