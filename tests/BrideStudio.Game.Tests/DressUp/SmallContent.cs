/*
 * Builds a fixed DressUpContent in memory, so tests can address categories, items and locks by
 * known positions. Make lists the groups, categories, backgrounds, one model and two opponents in
 * a single call, and has Category fill in the repetitive entries. The background category is
 * written out by hand with an empty item list, because its pictures are held in BackgroundData
 * instead. The index constants mirror the order of the category array, so the two must change
 * together.
 */
using System.Numerics;
using BrideStudio.Game.DressUp;

namespace BrideStudio.Game.Tests.DressUp;

/// <summary>
/// A small dress-up content: the nine dress-up categories (background at 8), three make-up and two
/// jewellery categories with two or three items each, a locked dress, hat and background.
/// </summary>
internal static class SmallContent
{
    /// <summary>
    /// Positions in the category array that Make builds. A new entry placed before the hat, for
    /// example, would move Hat from 5 to 6.
    /// </summary>
    public const int Dress = 0, Shirt = 1, Skirt = 2, Hair = 3, LongHair = 4, Hat = 5, Purse = 6, Shoes = 7, Background = 8;
    public const int Lips = 9, Eyes = 10, Eyebrows = 11, Bangles = 12, Earrings = 13;
    public const int CategoryCount = 14;
    public const int DressUpCount = 9;

    /// <summary>
    /// The dress key sits on index 2 and the hat key on index 1, one below the number each key ends
    /// in, while the background key's 3 equals its index.
    /// </summary>
    public const string DressLock = "Lock_test_dress_3";
    public const string HatLock = "Lock_test_hat_2";
    public const string BackgroundLock = "Lock_test_background_3";

    public static DressUpContent Make() => new(
        new[]
        {
            new GroupData("dressup", "Dress-up", "icons/group_dressup", "DressUpButtonPressed"),
            new GroupData("makeup", "Make-up", "icons/group_makeup", "MakeUpButtonPressed"),
            new GroupData("jewellery", "Jewellery", "icons/group_jewellery", "JewlleryButtonPressed"),
        },
        new[]
        {
            Category("dress", "dressup", "DressButtonPressed", 3, tag: "dress", lockAt: 2, lockKey: DressLock),
            // More shirts than the strip shows at once, so their panel scrolls.
            Category("shirt", "dressup", "ShirtButtonPressed", 8, tag: "dress"),
            Category("skirt", "dressup", "SkirtButtonPressed", 2, tag: "dress"),
            Category("hair", "dressup", "HairButtonPressed", 2, modelHair: true),
            Category("longhair", "dressup", "LongHairButtonPressed", 2, modelHair: true),
            Category("hat", "dressup", "HatButtonPressed", 2, lockAt: 1, lockKey: HatLock),
            Category("purse", "dressup", "PurseButtonPressed", 2),
            Category("shoes", "dressup", "ShoesButtonPressed", 2),
            new CategoryData("background", "dressup", "icons/background", "BackgroundButtonPressed", null, "BackgroundContent", null,
                new CameraFraming(10, new Vector2(0, 3)), Array.Empty<ItemData>()),
            Category("lips", "makeup", "LipButtonPressed", 2, size: 1),
            Category("eyes", "makeup", "EyeButtonPressed", 2, size: 1),
            Category("eyebrows", "makeup", "EyeBrowButtonPressed", 2, size: 1),
            Category("bangles", "jewellery", "BangleButtonPressed", 2),
            Category("earrings", "jewellery", "EarRingsButtonPressed", 2),
        },
        new BackgroundData("test/background_default", new Vector2(0, -0.5f), 2,
            Enumerable.Range(0, 7).Select(i => new ItemData($"test/background_{i}", $"test/background_{i}", null, i == 3 ? BackgroundLock : null, false)).ToArray()),
        new[]
        {
            new ModelData("bride", "test scene", "test/shadow", "test/body", "test/outfit", "test/hair", null, "test/hair_thumb",
                new FaceData("test/eyes", "test/eyelids", "test/nose", "test/lips", "test/eyebrows"), new BlinkData(2, 4)),
        },
        new[] { new OpponentData("test/opponent_1", "test/opponent_1_icon"), new OpponentData("test/opponent_2", "test/opponent_2_icon") });

    /// <summary>
    /// lockAt counts the numbered items from 0, and its default of -1 matches none of them, so the
    /// category then has no locked item.
    /// </summary>
    private static CategoryData Category(string id, string group, string handler, int count, string? tag = null, bool modelHair = false,
        int lockAt = -1, string? lockKey = null, float size = 4)
    {
        var items = new List<ItemData>();
        // This entry without pictures goes first and shifts the numbered ones up by one: with a
        // count of 2 the list has three items, and hair_0 is at index 1.
        if (modelHair) items.Add(new ItemData(null, null, null, null, true));
        for (var i = 0; i < count; i++)
            items.Add(new ItemData($"test/{id}_{i}", $"test/{id}_{i}_thumb", null, i == lockAt ? lockKey : null, false));
        // The id must not be empty, since its first letter is raised to form the content name:
        // dress gives DressContent.
        return new CategoryData(id, group, $"icons/{id}", handler, null, char.ToUpperInvariant(id[0]) + id[1..] + "Content", tag,
            new CameraFraming(size, new Vector2(0.5f, 7)), items);
    }
}
