/*
 * Builds a small scene around the settings panel and runs it up to its first finished frame. The
 * constructor opens the scene, which calls Build, then runs the caller's beforeStart and steps one
 * frame, so shared state set there is in place when the scripts start. The remaining properties
 * give tests the players, the item and the panel's controls without searching the scene.
 */
using System.Numerics;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Menus;
using BrideStudio.Game.Tests.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.Menus;

/// <summary>A scene with the settings panel, the music player, the sound-effect player, a prop's sound and one listed interactive item.</summary>
public sealed class SettingsFixture
{
    /// <summary>
    /// Also the first part of the analytics texts the tests expect, such as "Settings Fixture
    /// Paused".
    /// </summary>
    public const string SceneName = "Settings Fixture";

    private readonly bool _sliders;

    /// <param name="beforeStart">Runs once the scene is built, before its behaviours start (to set the shared state).</param>
    public SettingsFixture(bool sliders, string scene = SceneName, bool online = true, Action? beforeStart = null)
    {
        // Must be stored before W.Open, because Build takes no such argument and reads it from
        // this field.
        _sliders = sliders;
        W = new ShellWorld(online: online);
        W.Open(scene, Build);
        beforeStart?.Invoke();
        W.Frame();
    }

    public ShellWorld W { get; }
    public SettingScript Panel { get; private set; } = null!;
    public AudioSource Music { get; private set; } = null!;
    public AudioSource Prop { get; private set; } = null!;
    public SceneObject Item { get; private set; } = null!;
    public SceneObject Play { get; private set; } = null!;
    /// <summary>
    /// Looked up at each access, so it gives the sound manager that is current at that moment.
    /// </summary>
    public SoundManager Sounds => SoundManager.instance!;

    private void Build(SceneKit kit)
    {
        var canvas = ShellWorld.Basics(kit).Transform;
        ShellKit.AddSoundManager(kit);
        Music = kit.Source(null, SceneSounds.MusicObject, null);
        // Differs from the full volume a start with music on applies, so a test can tell a volume
        // that was set from one left alone.
        Music.Volume = 0.6f;
        Prop = kit.Source(null, "Prop", null);
        Item = kit.Rect(canvas, "Item", new Vector2(-500, 0), new Vector2(50, 50));
        // Listing the item with the switch is what makes it disappear while the game is paused.
        ShellKit.AddItemsSwitch(kit.World.CreateObject("Items"), true, Item);
        Play = kit.Rect(canvas, "PlayButton", new Vector2(-500, -200), new Vector2(50, 50));
        Panel = SettingsPanelBuilder.Build(kit, canvas, new Vector2(560, 300),
            new SettingsPanelOptions(Sliders: _sliders, PlayButton: Play)).Script;
    }

    /// <summary>
    /// The sound and music controls keep the same fields in both variants. Read the sliders from a
    /// fixture built with sliders: true; the pictures serve the on/off variant.
    /// </summary>
    public Slider SoundSlider => Panel.soundButton!.GetComponent<Slider>()!;
    public Slider MusicSlider => Panel.musicButton!.GetComponent<Slider>()!;
    public Sprite? SoundPicture => Panel.soundButton!.GetComponent<Image>()!.Sprite;
    public Sprite? MusicPicture => Panel.musicButton!.GetComponent<Image>()!.Sprite;
}
