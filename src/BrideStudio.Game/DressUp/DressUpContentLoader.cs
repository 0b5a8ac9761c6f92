/*
 * Turns three JSON texts into one DressUpContent, gathering complaints in a shared problems list
 * instead of stopping at the first. Load reads the texts from disk and the public Parse takes them
 * directly; both then go through Deserialize and the private Parse. Parsing methods put
 * placeholders where a value is bad and carry on, which is harmless only because both entry points
 * throw when the list is not empty. Order matters: groups come before the categories that refer to
 * them, and categories before backgrounds, whose lock keys must not repeat theirs.
 */
using System.Numerics;
using System.Text.Json;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// Reads the dress-up data files (dressup_categories.json, dressup_backgrounds.json,
/// dressup_models.json) and checks them, so that a slip in the content is reported at load with
/// the file and the entry, instead of surfacing as a wrong index in the middle of a make-over.
/// </summary>
public static class DressUpContentLoader
{
    /// <summary>
    /// These names serve both as the file to open and as the prefix of each problem message, so the
    /// public Parse reports under them too, though it opens no file.
    /// </summary>
    public const string CategoriesFileName = "dressup_categories.json";
    public const string BackgroundsFileName = "dressup_backgrounds.json";
    public const string ModelsFileName = "dressup_models.json";

    /// <summary>
    /// Disallowing unmapped members makes a misspelt property a JsonException, which Deserialize
    /// reports, rather than a value silently left at its default. Matching is case-sensitive, so
    /// "orthoSize" is accepted where "OrthoSize" is not.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Keys the game stores for itself; a lock named like one would be unlocked by accident.</summary>
    private static readonly string[] ReservedKeys = { "ConsentSet", "Consent", "Analytics", "IsWeRated" };

    /// <summary>Loads the three files from <paramref name="folder"/>; throws <see cref="DressUpDataException"/> listing every problem.</summary>
    public static DressUpContent Load(string folder)
    {
        // One list passes through reading, parsing and checking, so a single exception can name
        // faults from all three files.
        var problems = new List<string>();
        var categories = Read<CategoriesFile>(folder, CategoriesFileName, problems);
        var backgrounds = Read<BackgroundsFile>(folder, BackgroundsFileName, problems);
        var models = Read<ModelsFile>(folder, ModelsFileName, problems);
        // Tested only after all three reads, so two broken files are reported together. A null
        // always comes with an entry in problems, so the exception has something to say. The
        // checks across files need all three and cannot run without them.
        if (categories is null || backgrounds is null || models is null) throw Failure(problems);
        var content = Parse(categories, backgrounds, models, problems);
        // Content built with placeholders must not get out, so this test has to stay between the
        // private Parse and the return.
        if (problems.Count > 0) throw Failure(problems);
        return content;
    }

    /// <summary>Parses the three files from their text, for tests and tools.</summary>
    public static DressUpContent Parse(string categoriesJson, string backgroundsJson, string modelsJson)
    {
        // Follows the same steps as Load from here on; a check added to the private Parse covers
        // both entry points.
        var problems = new List<string>();
        var categories = Deserialize<CategoriesFile>(categoriesJson, CategoriesFileName, problems);
        var backgrounds = Deserialize<BackgroundsFile>(backgroundsJson, BackgroundsFileName, problems);
        var models = Deserialize<ModelsFile>(modelsJson, ModelsFileName, problems);
        if (categories is null || backgrounds is null || models is null) throw Failure(problems);
        var content = Parse(categories, backgrounds, models, problems);
        if (problems.Count > 0) throw Failure(problems);
        return content;
    }

    /// <summary>
    /// Puts each problem on its own line, indented by two spaces under the heading.
    /// </summary>
    private static DressUpDataException Failure(List<string> problems) =>
        new("The dress-up data is not usable:\n  " + string.Join("\n  ", problems));

    /// <summary>
    /// Returns null exactly when it, or Deserialize, has added a problem. A missing file or folder
    /// is an IOException and is reported with the full path; exceptions of other kinds pass through
    /// to the caller.
    /// </summary>
    private static T? Read<T>(string folder, string file, List<string> problems) where T : class
    {
        var path = Path.Combine(folder, file);
        try
        {
            return Deserialize<T>(File.ReadAllText(path), file, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{file}: cannot be read from {path}: {e.Message}");
            return null;
        }
    }

    private static T? Deserialize<T>(string json, string file, List<string> problems) where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Options);
            // The JSON literal null deserializes to null without an exception, so it needs its own
            // message. A text with nothing in it throws JsonException instead and is reported
            // below.
            if (value is null) problems.Add($"{file}: is empty");
            return value;
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Expects all three files to be non-null. It returns content even when problems were found;
    /// the caller must look at the list before using it.
    /// </summary>
    private static DressUpContent Parse(CategoriesFile categoriesFile, BackgroundsFile backgroundsFile, ModelsFile modelsFile, List<string> problems)
    {
        var groups = ParseGroups(categoriesFile, problems);
        var categories = ParseCategories(categoriesFile, groups, problems);
        // Handing over the categories' keys lets a background lock that repeats an item's lock be
        // caught, although the two sit in different files.
        var backgrounds = ParseBackgrounds(backgroundsFile, Locks(categories), problems);
        var models = ParseModels(modelsFile, problems);
        var opponents = ParseOpponents(modelsFile, problems);
        return new DressUpContent(groups, categories, backgrounds, models, opponents);
    }

    private static List<GroupData> ParseGroups(CategoriesFile file, List<string> problems)
    {
        var groups = new List<GroupData>();
        var where = CategoriesFileName;
        // Covers both a missing and an empty list. CategoryStripBuilder takes the Max over the
        // groups, which throws when there are none.
        if (file.Groups is not { Count: > 0 })
        {
            problems.Add($"{where}: \"groups\" lists no group");
            return groups;
        }
        foreach (var (g, i) in file.Groups.Select((g, i) => (g, i)))
        {
            var at = $"{where}: group {i}";
            var id = Required(g.Id, at, "id", problems);
            var button = Required(g.Button, at, "button", problems);
            if (button.Length > 0 && !GroupButtons.Contains(button))
                problems.Add($"{at} (\"{id}\"): button \"{button}\" is not one of {string.Join(", ", GroupButtons)}");
            // Ids must be unique because CategoryStripBuilder makes a dictionary keyed by them,
            // and ToDictionary throws on a repeated key.
            if (groups.Any(other => other.Id == id)) problems.Add($"{at}: id \"{id}\" is used twice");
            groups.Add(new GroupData(id, Required(g.Title, at, "title", problems), Required(g.Icon, at, "icon", problems), button));
        }
        return groups;
    }

    /// <summary>
    /// The data file must spell these method names exactly. As they come from nameof, renaming a
    /// method in DressUpScript changes the text accepted here, and the data has to change with it.
    /// </summary>
    private static readonly string[] GroupButtons =
    {
        nameof(DressUpScript.DressUpButtonPressed), nameof(DressUpScript.MakeUpButtonPressed), nameof(DressUpScript.JewlleryButtonPressed),
    };

    private static List<CategoryData> ParseCategories(CategoriesFile file, List<GroupData> groups, List<string> problems)
    {
        var categories = new List<CategoryData>();
        var where = CategoriesFileName;
        if (file.Categories is not { Count: > 0 })
        {
            problems.Add($"{where}: \"categories\" lists no category");
            return categories;
        }
        // Shared by all categories, so a lock key may occur once across the whole file, not once
        // per category.
        var locks = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (c, i) in file.Categories.Select((c, i) => (c, i)))
        {
            // A disabled category is not checked, reserves no lock and takes no place in the
            // result. With entry 1 disabled, entry 2 of the file becomes category 1, while
            // messages still say "category 2", its position in the file.
            if (!c.Enabled) continue;
            var at = $"{where}: category {i} (\"{c.Id}\")";
            var category = ParseCategory(c, at, groups, locks, problems);
            if (categories.Any(other => other.Id == category.Id)) problems.Add($"{at}: id is used twice");
            if (categories.Any(other => other.Panel == category.Panel)) problems.Add($"{at}: panel \"{category.Panel}\" is used twice");
            categories.Add(category);
        }
        // Runs last because it looks at final positions, which are known only once disabled
        // entries have been dropped.
        CheckBackgroundCategory(categories, problems);
        return categories;
    }

    private static CategoryData ParseCategory(CategoryJson c, string at, List<GroupData> groups, HashSet<string> locks, List<string> problems)
    {
        var id = Required(c.Id, at, "id", problems);
        var group = Required(c.Group, at, "group", problems);
        // A missing group was already reported by Required, so the length test avoids a second
        // message. An unknown one would fail the dictionary lookup in CategoryStripBuilder.
        if (group.Length > 0 && groups.All(g => g.Id != group)) problems.Add($"{at}: group \"{group}\" is not listed in \"groups\"");
        // Compares two null tests: they are equal when both fields are missing or both are given,
        // and either case is a problem. Exactly one field set makes them differ and passes.
        if ((c.Handler is null) == (c.Activity is null)) problems.Add($"{at}: needs either a \"handler\" or an \"activity\", not both");
        if (c.Handler is { } h && !ItemHandlers.IsKnown(h))
            problems.Add($"{at}: handler \"{h}\" is not one of {string.Join(", ", ItemHandlers.Names)}");
        var camera = ParseCamera(c.Camera, at, problems);
        var items = ParseItems(c, at, locks, problems);
        return new CategoryData(id, group, Required(c.Icon, at, "icon", problems), c.Handler, c.Activity,
            Required(c.Panel, at, "panel", problems), c.Tag, camera, items, c.Title);
    }

    private static CameraFraming ParseCamera(CameraJson? camera, string at, List<string> problems)
    {
        if (camera is null)
        {
            problems.Add($"{at}: has no \"camera\" framing");
            // A placeholder that lets the remaining checks go on; the problem just added keeps it
            // from reaching the game.
            return new CameraFraming(5, Vector2.Zero);
        }
        if (camera.OrthoSize <= 0) problems.Add($"{at}: camera \"orthoSize\" must be above 0");
        return new CameraFraming(camera.OrthoSize, Pair(camera.At, $"{at}: camera \"at\"", problems));
    }

    private static List<ItemData> ParseItems(CategoryJson c, string at, HashSet<string> locks, List<string> problems)
    {
        var items = new List<ItemData>();
        // False for an activity, for a handler whose TakesItems is off and for a name that finds
        // no handler. Such a category must list no items and gets an empty list.
        var takesItems = c.Handler is { } h && ItemHandlers.Get(h)?.TakesItems == true;
        if (!takesItems)
        {
            if (c.Items is { Count: > 0 }) problems.Add($"{at}: lists \"items\", but its items come from elsewhere");
            return items;
        }
        if (c.Items is not { Count: > 0 })
        {
            problems.Add($"{at}: lists no items");
            return items;
        }
        // Both null-forgiving marks rest on takesItems, which is true only when Handler is set and
        // Get found an entry for it.
        var handler = ItemHandlers.Get(c.Handler!)!;
        foreach (var (item, n) in c.Items.Select((item, n) => (item, n)))
        {
            var itemAt = $"{at}, item {n}";
            if (item.ModelHair && !handler.AcceptsModelHair) problems.Add($"{itemAt}: \"modelHair\" is only for the hair categories");
            // Only an item standing for the model's own hair may leave out its picture.
            if (!item.ModelHair && string.IsNullOrWhiteSpace(item.Picture)) problems.Add($"{itemAt}: has no \"picture\"");
            if (item.Back is not null && !handler.AcceptsBackLayer) problems.Add($"{itemAt}: \"back\" layers are only for long hair");
            CheckLock(item.Lock, itemAt, locks, problems);
            if (item.Offer is not null && item.Lock is null) problems.Add($"{itemAt}: has an \"offer\" but no \"lock\"");
            // The thumbnail is the one given, else the picture's name with a suffix: "veil" gives
            // "veil_thumb". With neither, as model hair may have, it stays null.
            items.Add(new ItemData(item.Picture, item.Thumb ?? (item.Picture is null ? null : item.Picture + "_thumb"), item.Back, item.Lock, item.ModelHair)
            {
                Offer = item.Offer ?? ItemData.DefaultOffer,
            });
        }
        return items;
    }

    /// <summary>
    /// Adds the key to locks as it checks it, so each item must be passed once; a second call for
    /// the same item would report a duplicate. A null key means the item is not locked, while a
    /// blank one is a problem.
    /// </summary>
    private static void CheckLock(string? key, string at, HashSet<string> locks, List<string> problems)
    {
        if (key is null) return;
        if (string.IsNullOrWhiteSpace(key)) problems.Add($"{at}: \"lock\" is empty");
        else if (!locks.Add(key)) problems.Add($"{at}: lock \"{key}\" is used twice; each lock needs its own key");
        else if (ReservedKeys.Contains(key)) problems.Add($"{at}: lock \"{key}\" is a key the game stores for itself");
    }

    private static void CheckBackgroundCategory(List<CategoryData> categories, List<string> problems)
    {
        // DressUpScript fixes this position as a constant, so reordering, adding or disabling
        // categories ahead of it in the data can break the rule.
        const int index = DressUpScript.BackgroundCategory;
        // The count is tested first, so the index is not used on a list too short for it.
        if (categories.Count <= index
            || categories[index].Handler != nameof(DressUpScript.BackgroundButtonPressed)
            || categories[index].Panel != DressUpScript.BackgroundPanelName)
        {
            problems.Add($"{CategoriesFileName}: category {index} must be the backgrounds (handler \"{nameof(DressUpScript.BackgroundButtonPressed)}\", panel \"{DressUpScript.BackgroundPanelName}\")");
        }
        // If the backgrounds sit one place too late, the load reports both the wrong category at
        // the fixed index and the misplaced one.
        foreach (var (c, i) in categories.Select((c, i) => (c, i)))
            if (i != index && c.Handler == nameof(DressUpScript.BackgroundButtonPressed))
                problems.Add($"{CategoriesFileName}: category \"{c.Id}\": only category {index} can hold the backgrounds");
    }

    /// <summary>
    /// OfType drops the nulls of unlocked items. Disabled categories are not in the list, so their
    /// keys stay free for backgrounds.
    /// </summary>
    private static HashSet<string> Locks(List<CategoryData> categories) =>
        categories.SelectMany(c => c.Items).Select(i => i.Lock).OfType<string>().ToHashSet(StringComparer.Ordinal);

    private static BackgroundData ParseBackgrounds(BackgroundsFile file, HashSet<string> locks, List<string> problems)
    {
        var at = BackgroundsFileName;
        var items = new List<ItemData>();
        // A missing list is treated as an empty one and left to the count check below.
        foreach (var (b, i) in (file.Backgrounds ?? new List<ItemJson>()).Select((b, i) => (b, i)))
        {
            var itemAt = $"{at}: background {i}";
            // BackgroundsBuilder uses this picture with a null-forgiving mark, relying on the
            // check made here.
            var picture = Required(b.Picture, itemAt, "picture", problems);
            if (b.Back is not null || b.ModelHair || b.Thumb is not null) problems.Add($"{itemAt}: a background has only a \"picture\", a \"lock\" and an \"offer\"");
            CheckLock(b.Lock, itemAt, locks, problems);
            // The picture doubles as the thumbnail, which is why a separate "thumb" is refused
            // above.
            items.Add(new ItemData(picture, picture, null, b.Lock, false) { Offer = b.Offer ?? ItemData.DefaultOffer });
        }
        // This is a minimum; longer lists are accepted.
        if (items.Count < DressUpScript.BackgroundCount)
            problems.Add($"{at}: lists {items.Count} backgrounds; the backgrounds follow each other in turns of {DressUpScript.BackgroundCount}, so at least that many are needed");
        if (file.Scale <= 0) problems.Add($"{at}: \"scale\" must be above 0");
        return new BackgroundData(Required(file.Default, at, "default", problems), Pair(file.At, $"{at}: \"at\"", problems), file.Scale, items);
    }

    private static List<ModelData> ParseModels(ModelsFile file, List<string> problems)
    {
        var models = new List<ModelData>();
        if (file.Models is not { Count: > 0 })
        {
            problems.Add($"{ModelsFileName}: \"models\" lists no model");
            return models;
        }
        foreach (var (m, i) in file.Models.Select((m, i) => (m, i)))
        {
            var at = $"{ModelsFileName}: model {i} (\"{m.Id}\")";
            var face = m.Face ?? new FaceJson();
            if (m.Face is null) problems.Add($"{at}: has no \"face\"");
            var blink = m.Blink ?? new BlinkJson();
            // A missing blink and a bad range share one message. Delays of 2 and 5 pass, as do 3
            // and 3; 5 and 2 do not, nor does a minimum of 0.
            if (m.Blink is null || blink.MinDelay <= 0 || blink.MaxDelay < blink.MinDelay)
                problems.Add($"{at}: \"blink\" needs 0 < minDelay <= maxDelay");
            // HairBack is the one text taken without Required, so a model may do without it.
            var model = new ModelData(
                Required(m.Id, at, "id", problems), Required(m.Scene, at, "scene", problems),
                Required(m.Shadow, at, "shadow", problems), Required(m.Body, at, "body", problems),
                Required(m.Outfit, at, "outfit", problems), Required(m.Hair, at, "hair", problems), m.HairBack,
                Required(m.HairThumb, at, "hairThumb", problems),
                new FaceData(Required(face.Eyes, at, "face.eyes", problems), Required(face.Eyelids, at, "face.eyelids", problems),
                    Required(face.Nose, at, "face.nose", problems), Required(face.Lips, at, "face.lips", problems),
                    Required(face.Eyebrows, at, "face.eyebrows", problems)),
                new BlinkData(blink.MinDelay, blink.MaxDelay));
            // A scene may belong to one model only, so repeats are looked for by scene.
            if (models.Any(other => other.Scene == model.Scene)) problems.Add($"{at}: scene \"{model.Scene}\" has two models");
            models.Add(model);
        }
        return models;
    }

    private static List<OpponentData> ParseOpponents(ModelsFile file, List<string> problems)
    {
        var opponents = new List<OpponentData>();
        // CompetitionBuilder reads the first opponent and clamps the selected index to Count - 1;
        // both fail on an empty list.
        if (file.Opponents is not { Count: > 0 })
        {
            problems.Add($"{ModelsFileName}: \"opponents\" lists no opponent");
            return opponents;
        }
        foreach (var (o, i) in file.Opponents.Select((o, i) => (o, i)))
        {
            var at = $"{ModelsFileName}: opponent {i}";
            opponents.Add(new OpponentData(Required(o.Figure, at, "figure", problems), Required(o.Icon, at, "icon", problems)));
        }
        return opponents;
    }

    /// <summary>
    /// Blank text counts as missing. The empty string returned in its place is never null, so
    /// callers can compare it or test its length and go on to find further problems.
    /// </summary>
    private static string Required(string? value, string at, string field, List<string> problems)
    {
        if (!string.IsNullOrWhiteSpace(value)) return value;
        problems.Add($"{at}: \"{field}\" is missing");
        return "";
    }

    private static Vector2 Pair(float[]? values, string at, List<string> problems)
    {
        // Accepts exactly two numbers, x then y: [3, -1] becomes (3, -1). A missing array, or one
        // of any other length, is reported and replaced by zero.
        if (values is { Length: 2 }) return new Vector2(values[0], values[1]);
        problems.Add($"{at} must be two numbers [x, y]");
        return Vector2.Zero;
    }
}
