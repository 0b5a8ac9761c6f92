using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Studio;

/// <summary>One colourway of an item: its name, the colours its art's colours become, and the one or two colours its swatch shows.</summary>
public sealed record Colourway(string Name, IReadOnlyDictionary<Color32, Color32> Swaps, Color32 Swatch, Color32? SwatchSecond);

/// <summary>An item's colourways, 0 being its own colours.</summary>
public sealed record ItemColourways(IReadOnlyList<Colourway> All)
{
    public int Count => All.Count;
}
