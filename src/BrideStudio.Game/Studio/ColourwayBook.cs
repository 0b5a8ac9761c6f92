using System.Text.Json;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Game.Studio;

/// <summary>
/// The colourways of every item that has some, by the item's picture, read from colourways.json.
/// A slot's shades move with its key colour (see <see cref="ShadeShift"/>). A file that cannot be
/// read or has a mistake is reported and the items keep their own colours: the make-over plays on.
/// </summary>
public sealed class ColourwayBook : IColourwayPictures
{
    public const string FileName = "colourways.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, ItemColourways> _items;

    private ColourwayBook(Dictionary<string, ItemColourways> items) => _items = items;

    public static ColourwayBook Empty { get; } = new(new Dictionary<string, ItemColourways>());

    /// <summary>The colourways of an item's picture (its own colours first), or null when it has none.</summary>
    public ItemColourways? Of(string? picture) => picture is not null && _items.TryGetValue(picture, out var ways) ? ways : null;

    public Func<string, string>? Recolour(string? itemPicture, int colourway) =>
        colourway > 0 && Of(itemPicture) is { } ways && colourway < ways.Count ? picture => PictureRecolour.Name(picture, ways.All[colourway].Swaps) : null;

    public int ColourwayCount(string? itemPicture) => Of(itemPicture)?.Count ?? 1;

    public int ItemCount => _items.Count;

    /// <summary>The pictures of the items that have colourways.</summary>
    public IEnumerable<string> Pictures => _items.Keys;

    /// <summary>The most colourways any item has, its own colours included.</summary>
    public int MostColourways => _items.Count == 0 ? 1 : _items.Values.Max(i => i.Count);

    /// <summary>Reads the file from <paramref name="folder"/>; a missing or broken file is logged once and gives no colourways.</summary>
    public static ColourwayBook Load(string folder, GameLog? log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ColourwayDataException)
        {
            log?.Once(LogLevel.Error, "colourways", $"The colourways in {path} cannot be used ({e.Message}); every item keeps its own colours");
            return Empty;
        }
    }

    /// <exception cref="ColourwayDataException">The text is not a colourway file, with the first problem found.</exception>
    public static ColourwayBook Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            var items = new Dictionary<string, ItemColourways>(StringComparer.Ordinal);
            foreach (var item in Property(document.RootElement, "items", JsonValueKind.Object).EnumerateObject())
                items[item.Name] = ReadItem(item.Name, item.Value);
            return new ColourwayBook(items);
        }
        catch (JsonException e)
        {
            throw new ColourwayDataException("not valid JSON: " + e.Message);
        }
        catch (InvalidOperationException e)
        {
            throw new ColourwayDataException(e.Message);
        }
    }

    private static ItemColourways ReadItem(string picture, JsonElement item)
    {
        var slots = new Dictionary<string, Color32[]>(StringComparer.Ordinal);
        foreach (var slot in Property(item, "slots", JsonValueKind.Object).EnumerateObject())
        {
            var colours = slot.Value.EnumerateArray().Select(c => Colour(c, $"{picture}: slot \"{slot.Name}\"")).ToArray();
            if (colours.Length == 0) throw new ColourwayDataException($"{picture}: slot \"{slot.Name}\" has no colours");
            slots[slot.Name] = colours;
        }
        var listed = Property(item, "colourways", JsonValueKind.Array);
        var ways = new List<Colourway> { Own(picture, listed, slots) };
        foreach (var way in listed.EnumerateArray())
        {
            var name = Property(way, "name", JsonValueKind.String).GetString()!;
            var swaps = new Dictionary<Color32, Color32>();
            var swatch = new List<Color32>();
            foreach (var change in Property(way, "colours", JsonValueKind.Object).EnumerateObject())
            {
                if (!slots.TryGetValue(change.Name, out var colours))
                    throw new ColourwayDataException($"{picture}: colourway \"{name}\" names no slot \"{change.Name}\"");
                var to = Colour(change.Value, $"{picture}: colourway \"{name}\"");
                foreach (var shade in colours) swaps[shade] = ShadeShift.Of(colours[0], shade, to);
                swatch.Add(to);
            }
            if (swatch.Count == 0) throw new ColourwayDataException($"{picture}: colourway \"{name}\" changes no slot");
            ways.Add(new Colourway(name, swaps, swatch[0], swatch.Count > 1 ? swatch[1] : null));
        }
        return new ItemColourways(ways);
    }

    /// <summary>Colourway 0: the item's own colours, its swatch the key colours of the slots the first colourway changes.</summary>
    private static Colourway Own(string picture, JsonElement listed, Dictionary<string, Color32[]> slots)
    {
        var shown = listed.EnumerateArray().FirstOrDefault() is { ValueKind: JsonValueKind.Object } first
            && first.TryGetProperty("colours", out var colours) && colours.ValueKind == JsonValueKind.Object
            ? colours.EnumerateObject().Select(c => c.Name).Where(slots.ContainsKey).ToList()
            : new List<string>();
        if (shown.Count == 0) shown = slots.Keys.Take(1).ToList();
        if (shown.Count == 0) throw new ColourwayDataException($"{picture}: has no slots");
        return new Colourway("Own colours", new Dictionary<Color32, Color32>(), slots[shown[0]][0], shown.Count > 1 ? slots[shown[1]][0] : null);
    }

    private static JsonElement Property(JsonElement parent, string name, JsonValueKind kind)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(name, out var value) || value.ValueKind != kind)
            throw new ColourwayDataException($"\"{name}\" is missing or not a{(kind == JsonValueKind.Array ? "n array" : kind == JsonValueKind.Object ? "n object" : " text")}");
        return value;
    }

    private static Color32 Colour(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.String && PictureRecolour.TryParseHex(value.GetString()!, out var colour)
            ? colour
            : throw new ColourwayDataException($"{where}: {value} is not a colour like \"#9e1b32\"");
}

/// <summary>A colourway file that cannot be used, with what is wrong in it.</summary>
public sealed class ColourwayDataException(string message) : Exception(message);
