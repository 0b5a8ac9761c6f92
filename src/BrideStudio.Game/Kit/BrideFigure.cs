using System.Numerics;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Kit;

/// <summary>
/// A bride dressed for the menus, drawn as UI pictures stacked in the body's frame (800 x 1800,
/// face layers 320 x 400 at (240, 100) of it), back to front as the dress-up scene layers them.
/// </summary>
public static class BrideFigure
{
    public static readonly Vector2 BodySize = new(800, 1800);
    private static readonly Vector2 FaceSize = new(320, 400);

    // The face frame's centre seen from the body's centre, y up.
    private static readonly Vector2 FaceOffset = new(0, 900 - 300);

    private sealed record Layer(string Picture, bool Face = false);

    private static readonly Layer[][] Looks =
    {
        new Layer[]
        {
            new("brides/bride1/shadow"), new("brides/bride1/body"), new("brides/bride1/outfit_default"),
            new("items/necklace/necklace_1"), new("items/bangles/bangles_1"),
            new("brides/bride1/face/eyes", true), new("brides/bride1/face/eyebrows_default", true), new("items/blush/blush_1", true),
            new("items/lips/lips_1", true), new("brides/bride1/face/nose", true), new("items/bindi/bindi_1", true),
            new("items/nosering/nosering_1", true), new("items/earrings/earrings_1", true), new("brides/bride1/hair_default"),
        },
        new Layer[]
        {
            new("brides/bride2/shadow"), new("brides/bride2/hair_default_back"), new("brides/bride2/body"),
            new("brides/bride2/outfit_default"), new("items/necklace/necklace_3"), new("items/bangles/bangles_2"),
            new("brides/bride2/face/eyes", true), new("brides/bride2/face/eyebrows_default", true), new("items/blush/blush_1", true),
            new("items/lips/lips_2", true), new("brides/bride2/face/nose", true), new("items/bindi/bindi_2", true),
            new("items/earrings/earrings_3", true), new("brides/bride2/hair_default"),
        },
    };

    public static int Count => Looks.Length;

    /// <summary>The pictures bride <paramref name="index"/> is drawn with.</summary>
    public static IEnumerable<string> Pictures(int index) => Looks[index % Looks.Length].Select(layer => layer.Picture);

    /// <summary>Bride <paramref name="index"/> under <paramref name="parent"/>, her body's centre at <paramref name="at"/>, <paramref name="scale"/> of her native size.</summary>
    public static SceneObject Build(SceneKit kit, Transform parent, string name, int index, Vector2 at, float scale)
    {
        var figure = kit.Rect(parent, name, at, BodySize);
        figure.Transform.LocalScale = new Vector3(scale, scale, 1);
        foreach (var layer in Looks[index % Looks.Length])
        {
            var leaf = layer.Picture[(layer.Picture.LastIndexOf('/') + 1)..];
            kit.Image(figure.Transform, leaf, layer.Face ? FaceOffset : Vector2.Zero, layer.Picture,
                layer.Face ? FaceSize : BodySize, raycast: false);
        }
        return figure;
    }
}
