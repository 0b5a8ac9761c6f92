/*
 * Turns a LookRecipe into JSON text and back. Write emits the fields in a fixed order and packs
 * each mask as deflated base64. Parse goes the other way through Read, which checks the format
 * version before anything else, then the bride, the categories and the canvases. The helpers
 * report a broken rule by throwing RecipeException, which Parse turns into a LookRecipeParse with
 * a null recipe and the message. The first broken rule ends the reading, so no partly read recipe
 * comes out.
 */
using System.Globalization;
using System.Text.Json;
using System.Text;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Flow.Looks;

/// <summary>A recipe read from its JSON text, or the reason it could not be.</summary>
public sealed record LookRecipeParse(LookRecipe? Recipe, string? Problem);

/// <summary>
/// The recipe's JSON document:
/// <c>{"format":1,"bride":"bride1","categories":[{"id":"dress","item":"items/dress/dress_2","colourway":0,"opened":true}],
/// "canvases":[{"id":"mehndi","width":400,"height":600,"progress":0.5,"painted":"(base64 of the deflated mask)"}]}</c>.
/// Written in one order, so the same look always gives the same text.
/// </summary>
public static class LookRecipeJson
{
    /// <summary>Far more than any canvas of the game; keeps a hostile size from costing memory.</summary>
    public const int MaxCanvasSide = 4096;

    /// <summary>
    /// Both count limits are inclusive and tested in Read before an entry is converted: 256
    /// categories pass, 257 are refused.
    /// </summary>
    private const int MaxCategories = 256;
    private const int MaxCanvases = 16;

    /// <summary>All the canvases' masks unpacked together: two canvases of the largest side. A mask packs a thousand to one, so this caps what a small recipe can make the game unpack.</summary>
    public const long MaxUnpackedBytes = 2L * MaxCanvasSide * MaxCanvasSide / 8;

    // A name given twice would leave which one counts to the JSON library.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8, AllowDuplicateProperties = false };

    public static string Write(LookRecipe recipe)
    {
        using var text = new MemoryStream();
        // The inner block has to end before the text is taken: disposing the writer flushes its
        // buffered bytes into the stream.
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteNumber("format", LookRecipe.FormatVersion);
            json.WriteString("bride", recipe.Bride);
            json.WriteStartArray("categories");
            foreach (var category in recipe.Categories)
            {
                json.WriteStartObject();
                json.WriteString("id", category.Id);
                // Null (nothing chosen) is written out as JSON null, which ReadCategory turns back
                // into null; the model's own hair is an ordinary string here.
                if (category.Item is null) json.WriteNull("item");
                else json.WriteString("item", category.Item);
                json.WriteNumber("colourway", category.Colourway);
                json.WriteBoolean("opened", category.Opened);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("canvases");
            foreach (var canvas in recipe.Canvases)
            {
                json.WriteStartObject();
                json.WriteString("id", canvas.Id);
                json.WriteNumber("width", canvas.Width);
                json.WriteNumber("height", canvas.Height);
                // Utf8JsonWriter throws on NaN or infinity, so the progress must be finite.
                json.WriteNumber("progress", canvas.Progress);
                json.WriteBase64String("painted", canvas.Painted.Deflate());
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.ToArray());
    }

    public static LookRecipeParse Parse(string text)
    {
        JsonDocument document;
        try
        {
            // Malformed text, nesting deeper than 8 and a repeated property name all end in the
            // JsonException below.
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            return Problem($"it is not valid JSON ({OutsideText.Shown(e.Message, 200)})");
        }
        // The elements are only views into the document, so Read must finish, with its lists
        // built, before the document is disposed.
        using (document)
        {
            try
            {
                return new LookRecipeParse(Read(document.RootElement), null);
            }
            catch (RecipeException e)
            {
                return Problem(e.Message);
            }
        }
    }

    private static LookRecipe Read(JsonElement root)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, and Parse
        // catches only RecipeException, so kinds are tested before use here and in the helpers.
        if (root.ValueKind != JsonValueKind.Object) throw new RecipeException("it is not a JSON object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number)
            throw new RecipeException("it has no format version");
        // The number must be written as an integer: 1.0 fails TryGetInt32 and is refused like
        // version 2.
        if (!format.TryGetInt32(out var version) || version != LookRecipe.FormatVersion)
            throw new RecipeException($"it is of format version {OutsideText.Shown(format.GetRawText(), 12)}, and this game reads version {LookRecipe.FormatVersion}");
        var bride = Text(root, "bride", "the recipe");
        var listed = Array(root, "categories");
        if (listed.Count > MaxCategories) throw new RecipeException($"it lists {listed.Count} categories");
        var categories = listed.Select(ReadCategory).ToList();
        Once(categories.Select(c => c.Id), "category");
        // A recipe without "canvases" has none painted, but one that is present and not an array
        // is refused.
        var painted = root.TryGetProperty("canvases", out _) ? Array(root, "canvases") : [];
        if (painted.Count > MaxCanvases) throw new RecipeException($"it lists {painted.Count} canvases");
        var unpacked = 0L;
        // ToList runs every ReadCanvas here, in list order, so the shared total grows canvas by
        // canvas.
        var canvases = painted.Select(e => ReadCanvas(e, ref unpacked)).ToList();
        Once(canvases.Select(c => c.Id), "canvas");
        return new LookRecipe(bride, categories, canvases);
    }

    private static WornCategory ReadCategory(JsonElement e)
    {
        // Text also refuses an entry that is not an object, so it must come before the property
        // lookups below.
        var id = Text(e, "id", "a category");
        string? item = null;
        // A missing item and a null one both mean that none was chosen.
        if (e.TryGetProperty("item", out var value) && value.ValueKind != JsonValueKind.Null)
            item = value.ValueKind == JsonValueKind.String ? value.GetString() : throw new RecipeException($"the item of category \"{Shown(id)}\" is not a text");
        var colourway = 0;
        // A missing colourway stays 0, the item's own colours; one that is present but null,
        // negative or fractional is refused.
        if (e.TryGetProperty("colourway", out var c) && (!WholeNumber(c, out colourway) || colourway < 0))
            throw new RecipeException($"the colourway of category \"{Shown(id)}\" is not a whole number from 0");
        // A missing "opened" counts as true, matching WornCategory's default.
        var opened = true;
        if (e.TryGetProperty("opened", out var o))
            opened = o.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new RecipeException($"\"opened\" of category \"{Shown(id)}\" is not true or false"),
            };
        return new WornCategory(id, item, colourway, opened);
    }

    private static PaintedCanvas ReadCanvas(JsonElement e, ref long unpacked)
    {
        var id = Text(e, "id", "a canvas");
        var width = Side(e, "width", id);
        var height = Side(e, "height", id);
        // Counted before Inflate allocates the mask's buffer. A 400 x 600 canvas adds 240,000 / 8
        // = 30,000 bytes; two of 4096 x 4096 reach the limit of 4,194,304 exactly and pass, and
        // any further canvas is refused.
        unpacked += PaintedMask.ByteLength(width, height);
        if (unpacked > MaxUnpackedBytes) throw new RecipeException($"its canvases together are larger than any the game paints (canvas \"{Shown(id)}\")");
        // Unlike a category's colourway, progress is required; both 0 and 1 are accepted.
        if (!e.TryGetProperty("progress", out var p) || p.ValueKind != JsonValueKind.Number || !p.TryGetSingle(out var progress)
            || !float.IsFinite(progress) || progress is < 0 or > 1)
            throw new RecipeException($"the progress of canvas \"{Shown(id)}\" is not a number from 0 to 1");
        if (!e.TryGetProperty("painted", out var painted) || painted.ValueKind != JsonValueKind.String || !painted.TryGetBytesFromBase64(out var packed))
            throw new RecipeException($"the painted pixels of canvas \"{Shown(id)}\" are not base64");
        // Inflate gives null for corrupt data and for data that unpacks to fewer or more bytes
        // than this size needs.
        var mask = PaintedMask.Inflate(width, height, packed)
            ?? throw new RecipeException($"the painted pixels of canvas \"{Shown(id)}\" do not unpack to {width} x {height}");
        return new PaintedCanvas(id, width, height, mask, progress);
    }

    private static int Side(JsonElement e, string name, string id) =>
        e.TryGetProperty(name, out var v) && WholeNumber(v, out var n) && n is > 0 and <= MaxCanvasSide
            ? n
            : throw new RecipeException($"the {name} of canvas \"{Shown(id)}\" is not a whole number from 1 to {MaxCanvasSide.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>
    /// An empty string is refused as if the property were missing, so ids and the bride are never
    /// empty.
    /// </summary>
    private static string Text(JsonElement e, string name, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new RecipeException($"{what} is not a JSON object");
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s
            : throw new RecipeException($"{what} has no \"{name}\"");
    }

    /// <summary>
    /// Ids compare by exact characters, so "dress" and "Dress" are two. Categories and canvases are
    /// checked separately, because a canvas carries the id of its category.
    /// </summary>
    private static void Once(IEnumerable<string> ids, string what)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in ids)
            if (!seen.Add(id)) throw new RecipeException($"it lists {what} \"{Shown(id)}\" twice");
    }

    private static List<JsonElement> Array(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray().ToList()
            : throw new RecipeException($"it has no \"{name}\" list");

    /// <summary>
    /// TryGetInt32 throws on a value that is not a number, so the kind is tested first; n is 0
    /// whenever the result is false.
    /// </summary>
    private static bool WholeNumber(JsonElement v, out int n)
    {
        n = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out n);
    }

    private static LookRecipeParse Problem(string problem) => new(null, problem);

    private static string Shown(string id) => OutsideText.Shown(id);

    /// <summary>
    /// Its message reaches the player after LookFile's "cannot be read:", hence the lower-case
    /// wording about "it".
    /// </summary>
    private sealed class RecipeException(string message) : Exception(message);
}
