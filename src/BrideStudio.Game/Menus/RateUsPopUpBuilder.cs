/*
 * Builds the rating request and hands its parts to RateUsScript, which decides when to show it.
 * The dimmer is created before the script, which receives it at once, while the window follows
 * because its buttons bind to the script. The window starts inactive but the root stays active, so
 * the script's Start can still count scene starts.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Menus;

/// <summary>The rate-us pop-up: a dimmer that fades in, then a window with five stars and its two answers.</summary>
public static class RateUsPopUpBuilder
{
    /// <summary>
    /// With counting false the script's Start returns at once, and the pop-up shows only if
    /// ShowRateUsPopUp is called.
    /// </summary>
    public static RateUsScript Build(SceneKit kit, Transform canvas, LinkSettings links, bool counting = true)
    {
        var root = kit.Rect(canvas, "RateUs", Vector2.Zero, new Vector2(1280, 720));
        var dimmer = kit.Image(root.Transform, "BlackTexture", Vector2.Zero, null, new Vector2(1280, 720), Color.White.WithAlpha(0));
        // The dark colour lives in the sprite and the tint stays white, so the script can fade the
        // dimmer by changing alpha alone, from 0 to 0.5 and back.
        dimmer.Sprite = Widgets.Solid(new Color(0.12f, 0.02f, 0.07f, 1f), "rate-us dimmer");
        // The invisible dimmer would otherwise catch the menu's presses; the script turns this on
        // when it asks and off when it hides.
        dimmer.RaycastTarget = false;
        var script = root.AddComponent(new RateUsScript { isCounterBased = counting, blackTexture = dimmer, links = links });

        var window = Widgets.Window(kit, root.Transform, "RateUsPopUp", "Enjoying the game?", 0.78f);
        var body = window.Object.Transform;
        for (var i = 0; i < 5; i++)
        {
            // The stars form a shallow arch: x runs from -240 to 240 in steps of 120, y is 110,
            // 124, 134, 124, 110, and the tilt below goes from 16 through 0 to -16 degrees.
            var star = kit.Image(body, $"Star{i + 1}", new Vector2((i - 2) * 120, 110 + (i is 1 or 3 ? 14 : i == 2 ? 24 : 0)),
                "ui/star", new Vector2(110, 110), raycast: false);
            star.Transform.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 8);
        }
        Widgets.Line(kit, body, "Ask", new Vector2(0, -10), "Do you love dressing up our brides?", 34);
        Widgets.Line(kit, body, "Ask2", new Vector2(0, -58), "Give us five stars!", 34, Palette.Rani);
        Widgets.CaptionButton(kit, body, "RateButton", new Vector2(-160, -190), "green", "Rate Now", script,
            nameof(RateUsScript.RateUsButton), script.RateUsButton, 280, 96);
        Widgets.CaptionButton(kit, body, "LaterButton", new Vector2(160, -190), "red", "Later", script,
            nameof(RateUsScript.WillRateUsLaterButton), script.WillRateUsLaterButton, 280, 96);
        script.rateUsPopUp = window.Object;
        window.Object.SetActive(false);
        return script;
    }

    /// <summary>The pop-up's place in the Escape key's list: "later" closes it.</summary>
    public static BackKeyTarget BackKey(RateUsScript script) =>
        new("rate us", () => script.rateUsPopUp is { ActiveInHierarchy: true }, script.WillRateUsLaterButton);
}
