using System.Numerics;

namespace BrideStudio.Game.DressUp;

/// <summary>
/// The two places a strip slides between. Slides aim at these rather than at an offset from where the
/// strip is: the player may start a slide while another runs, and offsets read midway, or added to a
/// strip already lowered, would leave it off its places for good (the items of every later category
/// hidden below the screen, or the category strip carried away).
/// </summary>
public readonly record struct StripPlaces(Vector3 Hidden, Vector3 Shown)
{
    /// <summary>A strip resting hidden at <paramref name="hidden"/> that shows <paramref name="offset"/> away.</summary>
    public static StripPlaces From(Vector3 hidden, Vector2 offset) => new(hidden, hidden + new Vector3(offset, 0));
}
