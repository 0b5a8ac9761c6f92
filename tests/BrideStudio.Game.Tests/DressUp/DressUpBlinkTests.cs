/*
 * Checks that closing the eyelids hides everything drawn between the eyes and the lids, and that
 * opening them brings it all back. The theory runs each eye category on both models, wears one
 * item, and compares the visible face renderers before, during and after the blink.
 */
using BrideStudio.Game.DressUp;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>Both brides blink over whatever she wears on her eyes, with the game's own categories.</summary>
[Collection(DressUpCollection.Name)]
public class DressUpBlinkTests
{
    /// <summary>
    /// Loaded once and shared by the theory's rows, each of which builds its own stage from it.
    /// </summary>
    private static readonly DressUpContent Content = DressUpContentLoader.Load(AssetFolders.Data);

    public static TheoryData<int, string> EyeWear()
    {
        var rows = new TheoryData<int, string>();
        foreach (var model in new[] { 0, 1 })
            foreach (var id in new[] { "eyes", "lenses", "mascara", "eyeshadow" })
                rows.Add(model, id);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EyeWear))]
    public void While_her_lids_are_closed_nothing_of_her_open_eyes_shows_and_the_rest_of_her_face_stays(int model, string category)
    {
        var stage = new DressUpStage(Content, modelIndex: model).Arrive();
        var index = Content.Categories.ToList().FindIndex(c => c.Id == category);
        stage.Open(index);
        // The category's own handler puts on item 1, so the row needs no category-specific press
        // method.
        ItemHandlers.Get(Content.Categories[index].Handler!)!.Press(stage.Script, 1);
        stage.Settle();
        var lids = Assert.Single(stage.World.FindAll<EyeScript>());
        var open = Shown(stage);

        lids.CloseEyeLid();
        var closed = Shown(stage);

        // Lashes, liners and lenses lie between her eyes and her lids: the closed lids take them all away.
        var underLids = open.Where(r => r.SortingOrder is >= ModelLayers.EyesOrder and < ModelLayers.EyelidOrder).ToList();
        // Without this check an empty layer range would let the comparison below pass with nothing
        // hidden.
        Assert.Contains(underLids, r => r.Object.Name == "Eyes");
        // Expected while closed: what showed before, less the layers under the lids, plus the
        // lid's own renderer. Sets are compared because order does not matter.
        Assert.Equal(open.Except(underLids).Append(lids.Object.RequireComponent<SpriteRenderer>()).ToHashSet(), closed.ToHashSet());

        lids.OpenNow();
        Assert.Equal(open.ToHashSet(), Shown(stage).ToHashSet());
    }

    /// <summary>
    /// Inactive children are collected too, then filtered by what can really be seen: enabled,
    /// active up the hierarchy and holding a sprite.
    /// </summary>
    private static List<SpriteRenderer> Shown(DressUpStage stage)
    {
        var all = new List<SpriteRenderer>();
        stage.Script.face!.GetComponentsInChildren(all, includeInactive: true);
        return all.Where(r => r.Enabled && r.Object.ActiveInHierarchy && r.Sprite is not null).ToList();
    }
}
