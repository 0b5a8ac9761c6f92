using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Kit;

/// <summary>The shell's controls and windows, drawn with the game's UI pictures.</summary>
public static class Widgets
{
    public const float WindowWidth = 900;
    public const float WindowHeight = 640;

    /// <summary>A translucent sheet over the whole canvas that catches the presses meant for what lies under it.</summary>
    public static Image Dimmer(SceneKit kit, Transform parent, string name = "Dimmer") =>
        kit.Image(parent, name, Vector2.Zero, "ui/popup_backdrop", new Vector2(1280, 720));

    /// <summary>A round gold-rimmed button with a glyph (settings, home, sound...).</summary>
    public static Button RoundButton(SceneKit kit, Transform parent, string name, Vector2 at, string glyph,
        Behaviour target, string operation, Action invoke, float size = 84)
    {
        var button = RoundButton(kit, parent, name, at, glyph, size);
        button.Bind(target, operation, invoke);
        return button;
    }

    /// <summary>A round button not yet bound, for an operation of something built later.</summary>
    public static Button RoundButton(SceneKit kit, Transform parent, string name, Vector2 at, string glyph, float size = 84)
    {
        var image = kit.Image(parent, name, at, "ui/button_round", new Vector2(size, size));
        var button = image.Object.AddComponent(new Button { TargetGraphic = image });
        Glyph(kit, image.Object.Transform, glyph, size);
        return button;
    }

    /// <summary>A glyph over a round button's disc, following the button's tint and fades.</summary>
    public static Image Glyph(SceneKit kit, Transform disc, string glyph, float discSize)
    {
        var k = discSize / 128f;
        var image = kit.Image(disc, "Glyph", new Vector2(0, 2 * k), glyph, new Vector2(88 * k, 88 * k), raycast: false);
        image.Object.AddComponent(new ParentTint());
        return image;
    }

    /// <summary>A pill-shaped button with a caption: "gold", "green" or "red".</summary>
    public static Button CaptionButton(SceneKit kit, Transform parent, string name, Vector2 at, string colour, string caption,
        Behaviour? target, string operation, Action invoke, float width = 260, float height = 86)
    {
        var image = kit.Image(parent, name, at, $"ui/button_{colour}", new Vector2(width, height));
        var button = image.Object.AddComponent(new Button { TargetGraphic = image });
        button.Bind(target, operation, invoke);
        var ink = colour == "gold" ? Palette.Maroon : Palette.Ivory;
        var label = kit.Text(image.Object.Transform, "Caption", new Vector2(0, height * 0.06f), new Vector2(width - 40, height * 0.6f),
            caption, height * 0.36f, ink, bold: true);
        label.Object.AddComponent(new ParentTint());
        return button;
    }

    /// <summary>
    /// A pop-up window (900 x 640 at <paramref name="scale"/>) with its title on the ribbon; its
    /// body's centre is 40 units below the window's centre, at scale 1.
    /// </summary>
    public static Image Window(SceneKit kit, Transform parent, string name, string title, float scale = 0.8f, Vector2? at = null, bool popIn = true)
    {
        var window = kit.Image(parent, name, at ?? Vector2.Zero, "ui/popup_window", new Vector2(WindowWidth, WindowHeight));
        window.Transform.LocalScale = new Vector3(scale, scale, 1);
        kit.Text(window.Object.Transform, "Title", new Vector2(0, 261), new Vector2(460, 64), title, 38, Palette.Gold, bold: true);
        if (popIn) window.Object.AddComponent(new PopIn());
        return window;
    }

    /// <summary>A centred line of text in the window's ink.</summary>
    public static Text Line(SceneKit kit, Transform parent, string name, Vector2 at, string text, float size = 30, Color? color = null, float width = 760) =>
        kit.Text(parent, name, at, new Vector2(width, size * 1.5f), text, size, color ?? Palette.Maroon);

    /// <summary>A rectangle that clips what is drawn under it (a window onto part of a picture).</summary>
    public static SceneObject ClipWindow(SceneKit kit, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var obj = kit.Rect(parent, name, at, size);
        obj.AddComponent(new ScrollRect { Horizontal = false, Vertical = false });
        return obj;
    }

    /// <summary>A sprite for UI images from a texture of one colour.</summary>
    public static Sprite Solid(Color color, string name) => Sprite.FromTexture(SceneKit.SolidTexture(color, name));
}
