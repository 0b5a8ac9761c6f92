using BrideStudio.Game.DressUp;
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game.Tests.DressUp.Looks;

/// <summary>A look worn again from a photo dresses her whole, whatever the photo's look held of her outfit.</summary>
[Collection(DressUpCollection.Name)]
public class LookWholeOutfitTests
{
    private static readonly DressUpContent Content = DressUpContentLoader.Load(AssetFolders.Data);
    private const int Dress = 0, Shirt = 1, Skirt = 2;

    public static TheoryData<int, (int Category, int Item)[], int?, int?, int?> Outfits()
    {
        var rows = new TheoryData<int, (int Category, int Item)[], int?, int?, int?>();
        foreach (var model in new[] { 0, 1 })
        {
            // An older photo, or one edited by hand, may hold a blouse and no skirt: the first skirt comes with it.
            rows.Add(model, [(Shirt, 2)], null, 2, 0);
            rows.Add(model, [(Skirt, 3)], null, 0, 3);
            rows.Add(model, [(Shirt, 1), (Skirt, 2)], null, 1, 2);
            // The separates take the dress off, as a choice of them would.
            rows.Add(model, [(Dress, 1), (Shirt, 4)], null, 4, 0);
            rows.Add(model, [(Dress, 3)], 3, null, null);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void A_look_worn_again_dresses_her_whole(int model, (int Category, int Item)[] items, int? dress, int? shirt, int? skirt)
    {
        var look = new MatchedLook(model, $"4.DressUp Scene {model + 1}", items.ToDictionary(i => i.Category, i => i.Item),
            [.. items.Select(i => i.Category)], [], []);

        var stage = new DressUpStage(Content, modelIndex: model,
            built: scene => new DressUpLook(scene.Script, scene.Content, scene.Model, new LookCanvases()).Wear(look, onArrival: true)).Arrive();
        var s = stage.Script;

        Assert.Equal(dress, Worn(s.dress));
        Assert.Equal(shirt, Worn(s.shirts));
        Assert.Equal(skirt, Worn(s.skirt));
        Assert.False(s.defaultDressObject[0].ActiveSelf);
    }

    private static int? Worn(IReadOnlyList<Platform.Core.SceneObject> pieces)
    {
        var worn = Enumerable.Range(0, pieces.Count).Where(i => pieces[i].ActiveSelf).ToList();
        Assert.True(worn.Count <= 1, $"{worn.Count} pieces of one category on her");
        return worn.Count == 0 ? null : worn[0];
    }
}
