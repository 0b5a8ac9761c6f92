/*
 * Checks the structure of both dress-up scenes as built from the game's data files, before any
 * player action. The tests build a stage for one scene name and compare the builders' output with
 * the content's categories, the script's item lists and the picture catalogue. The stage is not
 * taken through its arrival, so strips and panels are still in their starting state. The last
 * theory scrolls the category strip and measures its buttons against the viewport in canvas
 * coordinates.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Tests.Capture;
using BrideStudio.Game.Tests.Painting;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>The two game scenes, built from the real data, hold what the controller expects of them.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpSceneLayoutTests
{
    /// <summary>
    /// Loaded once for the class; Stage makes a changed copy with a "with" expression instead of
    /// altering this one.
    /// </summary>
    private static readonly DressUpContent Content = DressUpContentLoader.Load(AssetFolders.Data);

    public static TheoryData<string> Scenes => new() { SceneNames.DressUp1, SceneNames.DressUp2 };

    /// <summary>
    /// Narrows the content to the scene's own model, because DressUpStage builds model index 0
    /// unless told otherwise. For the second scene, its model thus becomes entry 0 of a one-entry
    /// list.
    /// </summary>
    private static DressUpStage Stage(string scene) =>
        new(Content with { Models = new[] { Content.Models[DressUpScenes.ModelIndexOf(Content, scene)] } });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_strips_start_out_of_sight_with_one_panel_per_category_in_order(string scene)
    {
        var stage = Stage(scene);
        var s = stage.Script;

        // The strip waits 320 units left of its shown place, the same distance it slides in after
        // the pop-up closes.
        Assert.Equal(CategoryStripBuilder.ShownPlace - new Vector2(320, 0), Flat(s.selectionScrollObject));
        Assert.Equal(ItemStripBuilder.RaisedPlace - new Vector2(0, 254), Flat(s.dressUpScrollObject));
        var viewport = StripLayout.Viewport(s.dressUpScrollObject).Transform;
        // Panels are found by position, so their order in the viewport has to follow the order of
        // the categories, not just hold the same names.
        Assert.Equal(Content.Categories.Select(c => c.Panel), viewport.Children.Select(p => p.Owner.Name));
        Assert.All(viewport.Children, p => Assert.False(p.Owner.ActiveSelf));
        Assert.Equal(Content.Categories.Select(c => c.Id), StripLayout.CategoryContent(s.selectionScrollObject).Transform.Children.Select(b => b.Owner.Name));
        // Camera size and place are kept as parallel lists with one entry per category; a category
        // added without a framing breaks these counts.
        Assert.Equal(Content.Categories.Count, s.orthoSize.Count);
        Assert.Equal(Content.Categories.Count, s.cameraPosition.Count);
        Assert.Equal(Vector3.Zero, s.tickButton.Transform.LocalScale);
        Assert.NotNull(StripLayout.Scrollbar(s.dressUpScrollObject, StripLayout.ItemIntroScrollbar));
        Assert.NotNull(StripLayout.Scrollbar(s.dressUpScrollObject, StripLayout.ItemWatchedScrollbar));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_panel_shows_its_first_item_inside_the_viewport_when_it_opens(string scene)
    {
        var s = Stage(scene).Script;
        var view = (RectTransform)StripLayout.Viewport(s.dressUpScrollObject).Transform;
        var quad = view.CanvasQuad;

        // Empty panels have no first item to measure and are skipped. The others are opened one at
        // a time and closed again, since they share the viewport.
        foreach (var panel in view.Children.Where(p => p.ChildCount > 0))
        {
            panel.Owner.SetActive(true);
            var first = ((RectTransform)panel.GetChild(0)).CanvasCenter;
            // Only the centre's horizontal place is tested, so an item partly over the edge still
            // passes.
            Assert.InRange(first.X, quad.Min.X, quad.Max.X);
            panel.Owner.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_item_button_has_an_entry_in_its_handler_list(string scene)
    {
        var s = Stage(scene).Script;
        // Maps a category id to the length of the script list its items come from. A new category
        // without an activity needs an entry here, or the lookup below throws. The index is taken
        // before painting activities are filtered out, so each remaining category still points to
        // its own panel.
        var lists = new Dictionary<string, int>
        {
            ["dress"] = s.dress.Count, ["shirt"] = s.shirts.Count, ["skirt"] = s.skirt.Count, ["hair"] = s.hairs.Count,
            ["longhair"] = s.longHair.Length, ["hat"] = s.hat.Count, ["purse"] = s.purse.Count, ["shoes"] = s.shoes.Count,
            ["background"] = s.background.Count, ["blush"] = s.blushSprites.Length, ["eyebrows"] = s.eyeBrowSprites.Length,
            ["eyeshadow"] = s.eyeShadeSprites.Length, ["lenses"] = s.lensSprites.Length, ["lips"] = s.lipSprites.Length,
            ["mascara"] = s.mascara.Count, ["eyes"] = s.eyeSprite.Count, ["bindi"] = s.bindiya.Count, ["earrings"] = s.earRings.Length,
            ["nosering"] = s.noseRing.Count, ["necklace"] = s.necklace.Length, ["bangles"] = s.bangles.Count, ["mangalsutra"] = s.mangalSutr.Count,
        };
        // A painting activity's panel holds its meter, not item buttons.
        foreach (var (category, index) in Content.Categories.Select((c, i) => (c, i)).Where(x => x.c.Activity is null))
            Assert.Equal(lists[category.Id], StripLayout.Panel(s.dressUpScrollObject, index).Transform.ChildCount);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_holds_the_shell_objects_and_the_named_controls(string scene)
    {
        var stage = Stage(scene);
        var world = stage.World;

        // The static instance must be the component on this stage's camera; one left over from a
        // scene built by an earlier test would fail here.
        Assert.Same(stage.Camera.Object.GetComponent<EnableDisableItems>(), EnableDisableItems.instance);
        Assert.Same(stage.Camera.Object, stage.Script.Object);
        Assert.NotNull(world.FindPath("SoundManager")!.GetComponent<SoundManager>());
        Assert.NotNull(ScreenFader.instance);
        Assert.NotNull(GameManager.instance);
        Assert.Equal("CameraButton", stage.Script.cameraButton.Name);
        var lockNames = stage.Scene.Locks.Select(l => l.Lock.Name).ToList();
        // Equal counts before and after Distinct mean that no two locks share a name.
        Assert.Equal(lockNames.Count, lockNames.Distinct().Count());
        Assert.All(stage.Scene.Locks, l => Assert.Equal(1, l.Item.Transform.ChildCount));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_the_scene_draws_is_in_the_art_folder(string scene)
    {
        var world = Stage(scene).World;
        // Inactive objects are included because the item panels start hidden, and their pictures
        // are needed once they open. Renderers without a sprite or picture give null, which OfType
        // drops.
        var pictures = world.FindAll<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite?.Picture)
            .Concat(world.FindAll<Image>(includeInactive: true).Select(i => i.Sprite?.Picture))
            .Concat(world.FindAll<ParticleEffect>(includeInactive: true).Select(p => p.Sprite?.Picture))
            .OfType<string>().Distinct().ToList();

        Assert.DoesNotContain(pictures, p => !PictureCatalog.Exists(p));
        var model = Content.Models[DressUpScenes.ModelIndexOf(Content, scene)];
        // Except leaves pictures the scene uses but DressUpPictures does not list. The check is
        // one-way: a listed picture that the scene does not use passes.
        Assert.Empty(pictures.Except(DressUpPictures.Of(Content, model, new PaintingActivities().Pictures)));
    }

    // A button cut at the viewport's edge reads as broken: at the top, a row or two down and at the
    // bottom, each button is either whole inside the viewport or wholly clipped away.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void The_category_strip_shows_only_whole_buttons(int rowsDown)
    {
        var strip = Stage(SceneNames.DressUp1).Script.selectionScrollObject;
        var scroll = StripLayout.ScrollRect(strip);
        var buttons = StripLayout.CategoryContent(strip).Transform.Children.Select(b => (RectTransform)b).ToList();
        // The distance between the tops of two neighbouring buttons, gap included; it is positive
        // because canvas y grows upwards and the first button is the higher one.
        var pitch = buttons[0].CanvasQuad.Max.Y - buttons[1].CanvasQuad.Max.Y;
        var view = scroll.ViewRect!.CanvasQuad;
        var content = scroll.Content!.CanvasQuad;
        // The height of content that does not fit in the viewport, which is the full distance the
        // strip can scroll.
        var hidden = content.Max.Y - content.Min.Y - (view.Max.Y - view.Min.Y);
        // Position 1 is the top and 0 the bottom, so each row takes off pitch / hidden. With a
        // pitch of 100 and 400 hidden, two rows down gives 1 - 200/400 = 0.5. The 99 case goes far
        // below zero and is clamped to the bottom.
        scroll.VerticalNormalizedPosition = Math.Max(0, 1 - rowsDown * pitch / hidden);

        var shown = 0;
        foreach (var button in buttons.Select(b => b.CanvasQuad))
        {
            // The 0.01 allowance absorbs rounding; a button that only touches the viewport's edge
            // from outside counts as clipped away.
            var inside = button.Min.Y >= view.Min.Y - 0.01f && button.Max.Y <= view.Max.Y + 0.01f;
            var outside = button.Max.Y <= view.Min.Y + 0.01f || button.Min.Y >= view.Max.Y - 0.01f;
            Assert.True(inside || outside, $"a button from {button.Min.Y} to {button.Max.Y} is cut by the viewport from {view.Min.Y} to {view.Max.Y}");
            if (inside) shown++;
        }
        // Without this count the test would also pass if every button were clipped away.
        Assert.True(shown >= 4, $"{shown} whole buttons show");
    }

    private static Vector2 Flat(SceneObject obj) => new(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y);
}
