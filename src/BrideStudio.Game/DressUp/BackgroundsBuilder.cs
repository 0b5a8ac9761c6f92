using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>The world backdrop: the default background, shown until the first choice, and the backgrounds that follow it in turn.</summary>
internal static class BackgroundsBuilder
{
    public static void Build(SceneKit kit, DressUpScript script, BackgroundData data)
    {
        var root = kit.World.CreateObject("Backgrounds");
        root.Transform.LocalPosition = new Vector3(data.At, 0);
        root.Transform.LocalScale = new Vector3(data.Scale, data.Scale, 1);
        script.defaultBackground = kit.Sprite(root.Transform, "DefaultBackground", data.Default, Vector3.Zero, order: ModelLayers.BackgroundOrder).Object;
        script.background = data.Items.Select((item, i) =>
        {
            var obj = kit.Sprite(root.Transform, $"Background_{i}", item.Picture!, Vector3.Zero, order: ModelLayers.BackgroundOrder).Object;
            obj.SetActive(false);
            return obj;
        }).ToList();
    }
}
