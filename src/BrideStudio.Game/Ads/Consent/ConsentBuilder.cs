/*
 * Builds the main menu's three privacy windows from code: the consent question, the details behind
 * its link, and the privacy pop-up that follows an answer. MenuAds calls PrivacyPopUp first,
 * because Build wires that pop-up to the Accept and Decline buttons, and then passes both results
 * to BackKeys. All three windows are built hidden; ConcentAndPolicy.Start later opens the question
 * or the pop-up, depending on what is stored. Storing answers and restoring sounds is left to
 * ConcentAndPolicy and AdsScript, whose methods the buttons call.
 */
using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Ads.Consent;

/// <summary>The consent panel with its privacy summary, and the privacy pop-up that follows the answer.</summary>
public static class ConsentBuilder
{
    /// <summary>The privacy pop-up of the first launch; it opens once the consent question is answered.</summary>
    public static SceneObject PrivacyPopUp(SceneKit kit, Transform canvas, AdsScript ads)
    {
        var root = kit.Rect(canvas, "PrivacyPopUp", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, root.Transform);
        var window = Widgets.Window(kit, root.Transform, "Window", "Privacy Policy", 0.78f).Object.Transform;
        kit.Image(window, "Shield", new Vector2(0, 120), "ui/privacy", new Vector2(120, 120), raycast: false);
        Widgets.Line(kit, window, "Text1", new Vector2(0, 10), "Your privacy matters to us.", 34);
        Widgets.Line(kit, window, "Text2", new Vector2(0, -36), "Read how Bride Studio uses your data", 30);
        Widgets.Line(kit, window, "Text3", new Vector2(0, -76), "to show ads and improve the game.", 30);
        // Reading the policy only opens the address: it stores nothing and leaves the pop-up open,
        // so OK is still needed.
        var read = kit.Button(window, "ReadPolicy", new Vector2(-160, -195), null, ads,
            nameof(AdsScript.PrivacyPolicyButtonPressed), ads.PrivacyPolicyButtonPressed, new Vector2(260, 80));
        read.GetComponent<Image>()!.Color = Color.Clear;
        // A link shows only its words: they are what the pointer lights up.
        read.TargetGraphic = kit.Text(read.Object.Transform, "Caption", Vector2.Zero, new Vector2(260, 60), "Read the policy", 30, Palette.Rani, bold: true);
        var ok = Widgets.CaptionButton(kit, window, "OkButton", new Vector2(160, -195), "green", "OK", ads,
            nameof(AdsScript.PrivacyPolicyPopUpButtonPressed), ads.PrivacyPolicyPopUpButtonPressed, 240, 92);
        // OK carries two actions. AdsScript stores the acknowledgement and restores the sounds but
        // holds no reference to this window, so closing it has to be bound separately.
        ok.Bind(null, "ClosePrivacyPopUp", () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }

    /// <summary>The consent panel; accepting or declining also opens <paramref name="privacyPopUp"/>.</summary>
    public static ConcentAndPolicy Build(SceneKit kit, Transform canvas, SceneObject privacyPopUp)
    {
        var root = kit.Rect(canvas, "Consent", Vector2.Zero, new Vector2(1280, 720));
        // The script sits on the root, not on the panel it switches on and off. The details window
        // hangs from the same root, so hiding the question does not hide the details.
        var consent = root.AddComponent(new ConcentAndPolicy());
        var panel = kit.Rect(root.Transform, "ConsentPanel", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, panel.Transform);
        var window = Widgets.Window(kit, panel.Transform, "Window", "Before We Begin", 0.82f).Object.Transform;
        kit.Image(window, "Heart", new Vector2(0, 135), "ui/heart", new Vector2(100, 100), raycast: false);
        Widgets.Line(kit, window, "Text1", new Vector2(0, 45), "Bride Studio is free thanks to ads.", 34);
        Widgets.Line(kit, window, "Text2", new Vector2(0, 0), "May we show ads chosen for you?", 32);
        Widgets.Line(kit, window, "Text3", new Vector2(0, -40), "You can read what we collect first.", 28, Palette.DeepRed);
        var link = kit.Button(window, "PrivacyLink", new Vector2(0, -95), null, consent,
            nameof(ConcentAndPolicy.ShowPrivacy), consent.ShowPrivacy, new Vector2(300, 56));
        link.GetComponent<Image>()!.Color = Color.Clear;
        link.TargetGraphic = kit.Text(link.Object.Transform, "Caption", Vector2.Zero, new Vector2(300, 50), "Privacy details", 30, Palette.Rani, bold: true);
        // Either answer leads to the pop-up. Answer() only stores the choice, hides the panel and
        // initialises the ads, so without this second binding the pop-up would wait until the next
        // start.
        void OpenPrivacy() => privacyPopUp.SetActive(true);
        Widgets.CaptionButton(kit, window, "AcceptButton", new Vector2(160, -200), "green", "Accept", consent,
            nameof(ConcentAndPolicy.Accept), consent.Accept, 260, 92).Bind(null, "OpenPrivacyPopUp", OpenPrivacy);
        Widgets.CaptionButton(kit, window, "DeclineButton", new Vector2(-160, -200), "red", "Decline", consent,
            nameof(ConcentAndPolicy.Decline), consent.Decline, 260, 92).Bind(null, "OpenPrivacyPopUp", OpenPrivacy);
        // ConcentAndPolicy reaches these three windows through null checks, so a forgotten
        // assignment raises no error: its calls on that window simply do nothing.
        consent.consentPanel = panel;
        consent.privacyPopUp = privacyPopUp;
        consent.privacyPanel = PrivacyDetails(kit, root.Transform, consent);
        panel.SetActive(false);
        return consent;
    }

    private static SceneObject PrivacyDetails(SceneKit kit, Transform parent, ConcentAndPolicy consent)
    {
        var root = kit.Rect(parent, "PrivacyPanel", Vector2.Zero, new Vector2(1280, 720));
        Widgets.Dimmer(kit, root.Transform);
        var window = Widgets.Window(kit, root.Transform, "Window", "What We Collect", 0.82f).Object.Transform;
        string[] lines =
        {
            "Ads: an advertising identifier, to show",
            "and count the ads you see.",
            "Play: which screens you visit, to make",
            "the game better. No photos leave your device.",
        };
        // Rows are 52 apart, at 120, 68, 16 and -36. A fifth would land at -88; the OK button
        // below is 92 high around -200, so its top edge is at -154.
        for (var i = 0; i < lines.Length; i++)
            Widgets.Line(kit, window, $"Text{i + 1}", new Vector2(0, 120 - i * 52), lines[i], 30, i % 2 == 0 ? Palette.Maroon : Palette.DeepRed);
        Widgets.CaptionButton(kit, window, "OkButton", new Vector2(0, -200), "green", "OK", consent,
            nameof(ConcentAndPolicy.PrivacyOkay), consent.PrivacyOkay, 240, 92);
        root.SetActive(false);
        return root;
    }

    /// <summary>The consent windows' places in the Escape key's list, topmost first: the details close, the question waits for its answer.</summary>
    public static IEnumerable<BackKeyTarget> BackKeys(ConcentAndPolicy consent, SceneObject privacyPopUp, AdsScript ads)
    {
        // The conditions are evaluated when asked, not when the list is built. The details open
        // without hiding the question, so the first two can hold together and the details have to
        // come first.
        yield return new BackKeyTarget("privacy details", () => consent.privacyPanel is { ActiveInHierarchy: true }, consent.PrivacyOkay);
        yield return new BackKeyTarget("consent", () => consent.IsAsking, null);
        yield return new BackKeyTarget("privacy pop-up", () => privacyPopUp.ActiveInHierarchy, () =>
        {
            // Escape does the same two steps as the OK button, so it counts as an acknowledgement
            // too. Hiding the window alone would leave "Consent" unset, and the pop-up would
            // return at the next start.
            ads.PrivacyPolicyPopUpButtonPressed();
            privacyPopUp.SetActive(false);
        });
    }
}
