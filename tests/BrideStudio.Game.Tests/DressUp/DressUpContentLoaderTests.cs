/*
 * Checks the shipped dress-up data and the way the loader reports bad data. The first facts read
 * one content object that is loaded from the data folder and shared between them, so a fault in
 * the shipped files fails those tests together. The theory starts from the real text of three
 * files, spoils one of them through its JSON tree and expects Parse to throw with the file's name
 * and a telling phrase. The last fact points Load at a folder that should not exist.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BrideStudio.Game.DressUp;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Hosting;

namespace BrideStudio.Game.Tests.DressUp;

public class DressUpContentLoaderTests
{
    /// <summary>
    /// Loaded once and shared by the tests that look at the real data. They only read it, and a
    /// test that changed it would affect the others.
    /// </summary>
    private static readonly DressUpContent Real = DressUpContentLoader.Load(AssetFolders.Data);

    /// <summary>
    /// The method's name hides the File class inside this type, which is why the call spells out
    /// System.IO.File.
    /// </summary>
    private static string File(string name) => System.IO.File.ReadAllText(Path.Combine(AssetFolders.Data, name));

    [Fact]
    public void The_game_data_puts_the_dress_up_group_first_with_the_backgrounds_at_8()
    {
        Assert.Equal(
            new[] { "dress", "shirt", "skirt", "hair", "longhair", "hat", "purse", "shoes", "background" },
            Real.Categories.Take(9).Select(c => c.Id));
        Assert.Equal("BackgroundContent", Real.Categories[8].Panel);
        // Distinct yields the groups in the order they first appear, so this fixes which group
        // starts first, second and third.
        Assert.Equal(new[] { "dressup", "makeup", "jewellery" }, Real.Categories.Select(c => c.Group).Distinct());
        Assert.Equal(new[] { "dress", "shirt", "skirt" }, Real.Categories.Where(c => c.Tag == "dress").Select(c => c.Id));
    }

    [Fact]
    public void Every_category_has_five_items_or_more_and_its_own_framing_with_close_ups_for_lips_and_eyes()
    {
        // Backgrounds keep their items in their own list, counted on the next line, and a category
        // with an Activity is exempt from the minimum. The id is passed as the message so that a
        // failure names the category.
        Assert.All(Real.Categories.Where(c => c.Id != "background" && c.Activity is null), c => Assert.True(c.Items.Count >= 5, c.Id));
        Assert.True(Real.Backgrounds.Items.Count >= 7);
        // A smaller orthographic size shows less of the world, so sorting upwards puts the
        // tightest close-ups first.
        var closest = Real.Categories.OrderBy(c => c.Camera.OrthoSize).Take(4).Select(c => c.Id);
        Assert.Contains("lips", closest);
        Assert.Contains("eyes", closest);
    }

    [Fact]
    public void Locks_are_unique_and_a_dress_is_among_the_locked_items()
    {
        // OfType drops the null locks of free items, leaving only real keys to count and compare.
        var locks = Real.Categories.SelectMany(c => c.Items).Select(i => i.Lock).OfType<string>().ToList();

        Assert.True(locks.Count >= 5);
        Assert.Equal(locks.Count, locks.Distinct().Count());
        Assert.Contains(Real.Categories[0].Items, i => i.Lock is not null);
        Assert.True(Real.Categories.Count(c => c.Items.Any(i => i.Lock is not null)) >= 4);
        Assert.All(Real.Categories.SelectMany(c => c.Items).Where(i => i.Lock is not null), i => Assert.StartsWith("Unlock the ", i.Offer));
    }

    [Fact]
    public void Every_picture_the_data_names_is_in_the_art_folder()
    {
        // Gathers picture names from categories, groups, backgrounds, models and opponents. OfType
        // drops nulls, so a picture an entry leaves out is not demanded, while a name that is
        // given has to exist.
        var pictures = Real.Categories.SelectMany(c => c.Items.SelectMany(i => new[] { i.Picture, i.Thumb, i.Back }).Append(c.Icon))
            .Concat(Real.Groups.Select(g => g.Icon))
            .Concat(Real.Backgrounds.Items.Select(b => b.Picture)).Append(Real.Backgrounds.Default)
            .Concat(Real.Models.SelectMany(m => new[] { m.Shadow, m.Body, m.Outfit, m.Hair, m.HairBack, m.HairThumb, m.Face.Eyes, m.Face.Eyelids, m.Face.Nose, m.Face.Lips, m.Face.Eyebrows }))
            .Concat(Real.Opponents.SelectMany(o => new[] { o.Figure, o.Icon }))
            .OfType<string>().Distinct().ToList();

        Assert.DoesNotContain(pictures, p => !PictureCatalog.Exists(p));
    }

    [Fact]
    public void Each_scene_names_its_own_bride()
    {
        Assert.Equal("bride1", Real.Models[DressUpScenes.ModelIndexOf(Real, SceneNames.DressUp1)].Id);
        Assert.Equal("bride2", Real.Models[DressUpScenes.ModelIndexOf(Real, SceneNames.DressUp2)].Id);
    }

    /// <summary>
    /// Each row gives the file to spoil, the edit and a phrase the error must contain. The edits
    /// address entries by position in the shipped data, for example 3 for hair and 5 for hat, so
    /// reordering the data can break them. The row expecting "lists 6 backgrounds" removes one
    /// entry and therefore holds only while the file lists exactly seven.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Faults => new()
    {
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![3]!["handler"] = "HairPressed", "handler \"HairPressed\" is not one of" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![13]!["items"]![0]!["lock"] = "Lock_dress_5", "lock \"Lock_dress_5\" is used twice" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![1]!["items"]![0]!["lock"] = "Consent", "a key the game stores for itself" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![2]!.AsObject().Remove("camera"), "has no \"camera\" framing" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![6]!["items"]![0]!["offer"] = "Unlock?", "has an \"offer\" but no \"lock\"" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![0]!["colour"] = "red", "colour" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]!.AsArray().RemoveAt(8), "category 8 must be the backgrounds" },
        { DressUpContentLoader.CategoriesFileName, n => n["categories"]![5]!["group"] = "shoes", "group \"shoes\" is not listed" },
        { DressUpContentLoader.BackgroundsFileName, n => n["backgrounds"]!.AsArray().RemoveAt(0), "lists 6 backgrounds" },
        { DressUpContentLoader.ModelsFileName, n => n["models"]![1]!["scene"] = "4.DressUp Scene 1", "has two models" },
        { DressUpContentLoader.ModelsFileName, n => n["models"]![0]!["blink"]!["maxDelay"] = 0.5, "\"blink\" needs" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_data_is_reported_with_its_file_and_entry(string file, Action<JsonNode> spoil, string message)
    {
        var texts = new Dictionary<string, string>
        {
            [DressUpContentLoader.CategoriesFileName] = File(DressUpContentLoader.CategoriesFileName),
            [DressUpContentLoader.BackgroundsFileName] = File(DressUpContentLoader.BackgroundsFileName),
            [DressUpContentLoader.ModelsFileName] = File(DressUpContentLoader.ModelsFileName),
        };
        // The parser rejects comments unless told to skip them, and the tree written back no
        // longer has any. Only the spoiled file takes this route; the other two reach Parse as
        // they are on disk.
        var node = JsonNode.Parse(texts[file], documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        spoil(node);
        texts[file] = node.ToJsonString();

        var e = Assert.Throws<DressUpDataException>(() => DressUpContentLoader.Parse(
            texts[DressUpContentLoader.CategoriesFileName], texts[DressUpContentLoader.BackgroundsFileName], texts[DressUpContentLoader.ModelsFileName]));

        // Both parts are needed: the file name tells an editor where to look, and the phrase shows
        // that the intended rule fired and not some other one.
        Assert.Contains(file, e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_folder_is_reported_for_each_file()
    {
        // Two files are looked for in a single exception, so the loader has to collect its read
        // failures and may not stop at the first.
        var e = Assert.Throws<DressUpDataException>(() => DressUpContentLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-dress-up-data")));

        Assert.Contains(DressUpContentLoader.CategoriesFileName + ": cannot be read", e.Message);
        Assert.Contains(DressUpContentLoader.ModelsFileName + ": cannot be read", e.Message);
    }
}
