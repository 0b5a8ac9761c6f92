/*
 * Builds the three pop-ups of the rewarded-video offer and returns each one hidden.
 * UnlocksBuilder.Add stores them in the RewardedVideoScript, which shows and hides them
 * afterwards, while their buttons call back into that same script. Each pop-up starts with Frame,
 * which makes the root, backdrop and scaled window, and then gets its main text, title, icon and
 * buttons. The order of creation matters, because the script finds the offer's text by child
 * position and not by name.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Ads.Rewards;

/// <summary>
/// The offer, no-internet and video-not-available pop-ups: the game's gold-framed window over a
/// dark backdrop that catches every press. Child 0 is the backdrop, child 1 the window, whose
/// child 0 is the main line of text (the offer pop-up's text is set per offer).
/// </summary>
internal static class UnlocksPopUps
{
    public static readonly Color Maroon = Color.FromHex("#6d0f24");
    public static readonly Color Ivory = Color.FromHex("#fff8e7");
    /// <summary>
    /// Applies to the window and everything inside it, so positions and sizes below are in unscaled
    /// window units: a 300 x 100 button at x = -190 is drawn 240 x 80 at x = -152. The backdrop is
    /// the window's sibling and keeps its full size.
    /// </summary>
    private const float WindowScale = 0.8f;

    public static SceneObject Offer(SceneKit kit, Transform canvas, RewardedVideoScript offers)
    {
        var (popUp, window) = Frame(kit, canvas, "VideoAdPopUp");
        // Created empty and first: VideoAdButtonPressed writes the item's text here each time an
        // offer opens. With the title ahead of it, the title would be overwritten instead; with an
        // icon there, the lookup would find no text and the line would stay blank.
        kit.Text(window, "OfferText", new Vector2(0, 25), new Vector2(800, 70), "", 40, Maroon, bold: true);
        Title(kit, window, "Unlock with a Video");
        kit.Text(window, "Prompt", new Vector2(0, -40), new Vector2(800, 50), "Watch a short video and it is yours for good", 28, Maroon);
        kit.Image(window, "VideoIcon", new Vector2(0, 125), "ui/video", new Vector2(110, 110), raycast: false);
        // Watch leaves this pop-up open; the script hides it when the reward succeeds or fails, or
        // when there is no internet.
        Choice(kit, window, "YesButton", new Vector2(-190, -175), "ui/button_green", "Watch", offers, nameof(RewardedVideoScript.YesPressed), offers.YesPressed);
        Choice(kit, window, "NoButton", new Vector2(190, -175), "ui/button_red", "No, thanks", offers, nameof(RewardedVideoScript.NoPressed), offers.NoPressed);
        return popUp;
    }

    /// <summary>
    /// OK does more than close the message: it enables the scene's items again and brings back the
    /// offer button, so the player can retry.
    /// </summary>
    public static SceneObject NoInternet(SceneKit kit, Transform canvas, RewardedVideoScript offers) =>
        Message(kit, canvas, "NoInternetPopUp", "No Internet", "Connect to the internet to watch the video.",
            "Then try the offer again.", "NoInternetIcon", "ui/no_internet", 150, offers,
            nameof(RewardedVideoScript.OKButtonPressedForNoInternet), offers.OKButtonPressedForNoInternet);

    public static SceneObject NotAvailable(SceneKit kit, Transform canvas, RewardedVideoScript offers) =>
        Message(kit, canvas, "RewardedVideoNotAvailablePopUp", "Video Not Ready", "No video is available right now.",
            "Please try again in a little while.", "VideoIcon", "ui/video", 140, offers,
            nameof(RewardedVideoScript.OkButtonPressedForRewardedVideoNotAvailable), offers.OkButtonPressedForRewardedVideoNotAvailable);

    /// <summary>A pop-up with a message, a hint, an icon and one OK button.</summary>
    private static SceneObject Message(SceneKit kit, Transform canvas, string name, string title, string message, string hint,
        string iconName, string icon, float iconSize, RewardedVideoScript offers, string operation, Action invoke)
    {
        var (popUp, window) = Frame(kit, canvas, name);
        kit.Text(window, "Message", new Vector2(0, -40), new Vector2(800, 60), message, 32, Maroon);
        Title(kit, window, title);
        kit.Text(window, "Hint", new Vector2(0, -90), new Vector2(800, 50), hint, 28, Maroon);
        kit.Image(window, iconName, new Vector2(0, 110), icon, new Vector2(iconSize, iconSize), raycast: false);
        Choice(kit, window, "OkButton", new Vector2(0, -185), "ui/button_green", "OK", offers, operation, invoke);
        return popUp;
    }

    // The title follows the main text, which must stay the window's child 0.
    private static void Title(SceneKit kit, Transform window, string title) =>
        kit.Text(window, "Title", new Vector2(0, 261), new Vector2(480, 64), title, 36, Ivory, bold: true);

    private static (SceneObject PopUp, Transform Window) Frame(SceneKit kit, Transform canvas, string name)
    {
        var popUp = kit.Rect(canvas, name, Vector2.Zero, new Vector2(1280, 720));
        // Wider than the reference area, so letterbox bars are dimmed too.
        kit.Image(popUp.Transform, "Backdrop", Vector2.Zero, "ui/popup_backdrop", new Vector2(2560, 1440));
        // Must come right after the backdrop to be child 1, where the script looks for the offer's
        // text.
        var window = kit.Image(popUp.Transform, "Window", Vector2.Zero, "ui/popup_window").Transform;
        window.LocalScale = new Vector3(WindowScale, WindowScale, 1);
        // The Escape key's targets test whether a pop-up is active, so one left showing here would
        // count as open from the start.
        popUp.SetActive(false);
        return (popUp, window);
    }

    private static void Choice(SceneKit kit, Transform window, string name, Vector2 at, string picture, string caption,
        RewardedVideoScript offers, string operation, Action invoke)
    {
        var button = kit.Button(window, name, at, picture, offers, operation, invoke, new Vector2(300, 100));
        kit.Text(button.Transform, "Caption", new Vector2(0, 6), new Vector2(280, 70), caption, 36, Ivory, bold: true);
    }
}
