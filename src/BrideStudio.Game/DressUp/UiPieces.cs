using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.DressUp;

/// <summary>UI pieces the dress-up screens share: the palette, round glyph buttons, scroll bars and arrows.</summary>
internal static class UiPieces
{
    public static readonly Color Gold = Color.FromHex("#d4a017");
    public static readonly Color Maroon = Color.FromHex("#6d0f24");
    public static readonly Color DeepRed = Color.FromHex("#9e1b32");
    public static readonly Color Ivory = Color.FromHex("#fff8e7");
    public static readonly Color Track = new(0.25f, 0.04f, 0.1f, 0.55f);

    /// <summary>The look of a chosen or resting button: softly dimmed, never greyed out.</summary>
    public static readonly Color Resting = new(0.86f, 0.8f, 0.84f, 0.92f);

    private const float GlyphShare = 88f / 128f;

    /// <summary>A round gold-rimmed button with a glyph, bound to an operation without argument; it pulses while enabled.</summary>
    public static Button RoundButton(SceneKit kit, Transform parent, string name, Vector2 at, string glyph, float size,
        Behaviour target, string operation, Action invoke)
    {
        var button = kit.Button(parent, name, at, "ui/button_round", target, operation, invoke, new Vector2(size, size));
        Dress(kit, button, glyph, size);
        return button;
    }

    /// <summary>As above, with the operation's integer argument.</summary>
    public static Button RoundButton(SceneKit kit, Transform parent, string name, Vector2 at, string glyph, float size,
        Behaviour target, string operation, int argument, Action invoke)
    {
        var button = kit.Button(parent, name, at, "ui/button_round", target, operation, argument, invoke, new Vector2(size, size));
        Dress(kit, button, glyph, size);
        return button;
    }

    private static void Dress(SceneKit kit, Button button, string glyph, float size)
    {
        var g = size * GlyphShare;
        kit.Image(button.Object.Transform, "Glyph", new Vector2(0, size * 0.02f), glyph, new Vector2(g, g), raycast: false);
        Pulsing(button.Object, enabled: false);
    }

    /// <summary>Gives a button its looping pulse; enabling the button starts it.</summary>
    public static void Pulsing(SceneObject obj, bool enabled, float amount = 0.06f) =>
        Clips.Animate(obj, Clips.Pulse(amount), enabled);

    /// <summary>A scroll bar with its handle, on a translucent track.</summary>
    public static Scrollbar Scrollbar(SceneKit kit, Transform parent, string name, Vector2 at, Vector2 size, Orientation direction)
    {
        var track = kit.Fill(parent, name, at, size, Track);
        var handle = kit.Fill(track.Object.Transform, "Handle", Vector2.Zero, size, Gold, raycast: false);
        return track.Object.AddComponent(new Scrollbar
        {
            Direction = direction,
            Handle = (RectTransform)handle.Object.Transform,
            TargetGraphic = track,
        });
    }

    /// <summary>
    /// An arrow indicator with a looping bob, hidden until its strip has swept in; a click on it scrolls
    /// the strip a step its way (<paramref name="towardsEnd"/> 1 down or right, 0 up or left), as a
    /// desktop player expects of an arrow.
    /// </summary>
    public static SceneObject Arrow(SceneKit kit, Transform parent, string name, Vector2 at, string picture, float size,
        ScrollRect scroll, string operation, int towardsEnd, string hint, TooltipSide side)
    {
        var button = kit.Button(parent, name, at, picture, scroll, operation, towardsEnd, () => scroll.Scroll(towardsEnd == 1 ? -1 : 1),
            new Vector2(size, size));
        // The keyboard's own arrow keys move through the strip; Tab skips these.
        button.TakesKeyboardFocus = false;
        var arrow = button.Object;
        Hints.Name(arrow, hint, side);
        Pulsing(arrow, enabled: false, amount: 0.12f);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>An empty rectangle that catches presses, so a scroll view can be dragged between its buttons.</summary>
    public static Image Catcher(SceneKit kit, Transform parent, string name, Vector2 at, Vector2 size) =>
        kit.Fill(parent, name, at, size, Color.White.WithAlpha(0));
}
