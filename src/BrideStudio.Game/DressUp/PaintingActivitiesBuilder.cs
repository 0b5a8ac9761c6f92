using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;

namespace BrideStudio.Game.DressUp;

/// <summary>Builds each category's painting activity once the strips exist; its panel holds the meter.</summary>
internal static class PaintingActivitiesBuilder
{
    public static void Build(SceneKit kit, DressUpScript script, DressUpContent content, ModelData model, DressUpSounds sounds,
        IPaintingActivities activities)
    {
        for (var index = 0; index < content.Categories.Count; index++)
        {
            var category = content.Categories[index];
            if (category.Activity is null) continue;
            var panel = StripLayout.Panel(script.dressUpScrollObject, index);
            // Open from the panel's swap in until the strip leaves (another category or a group switch).
            var place = new ActivityPlace(category.Id, panel, () => panel.ActiveSelf && script.isCheck,
                script.girl.Transform, script.face?.Transform, script.body.Transform.Parent,
                script.cameraPosition[index].Transform.LocalPosition, category.Camera.OrthoSize, ItemStripBuilder.RaisedTop,
                "painting/hand_" + model.Id,
                new ActivityLayers(OverNose: ModelLayers.NoseOrder + 1, OverBody: ModelLayers.BodyOrder + 1, Effects: ModelLayers.EffectOrder),
                new ActivitySounds(sounds.Soap, sounds.Cone, sounds.TaskComplete));
            if (!activities.Add(kit, category.Activity, place))
                kit.World.Log.Warn($"No painting activity is called \"{category.Activity}\"");
        }
    }
}
