using BrideStudio.Game.Kit;
using BrideStudio.Game.Painting.Activities;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.DressUp;

/// <summary>Builds each category's painting activity once the strips exist; its panel holds the meter.</summary>
internal static class PaintingActivitiesBuilder
{
    public const string Facewash = "facewash";
    public const string Mehndi = "mehndi";

    /// <summary>What the activities draw, for the loading screen to prepare.</summary>
    public static readonly IReadOnlyList<string> Pictures = new[]
    {
        "painting/soap", "painting/cone", "painting/hand_bride1", "painting/hand_bride2", "painting/mehndi_backdrop", "painting/henna_hands",
        "ui/progress_frame", "ui/progress_fill", "ui/panel_dark",
    };

    public static void Build(SceneKit kit, DressUpScript script, DressUpContent content, ModelData model, DressUpSounds sounds)
    {
        for (var index = 0; index < content.Categories.Count; index++)
        {
            var category = content.Categories[index];
            if (category.Activity is null) continue;
            var panel = StripLayout.Panel(script.dressUpScrollObject, index);
            var gate = kit.World.CreateObject(category.Id + "Activity").AddComponent<ActivityGate>();
            // Open from the panel's swap in until the strip leaves (another category or a group switch).
            gate.isOpen = () => panel.ActiveSelf && script.isCheck;
            switch (category.Activity)
            {
                case Facewash: PaintingFacewashBuilder.Build(kit, script, panel, gate, sounds); break;
                case Mehndi: PaintingMehndiBuilder.Build(kit, script, model, panel, gate, script.cameraPosition[index], category.Camera, sounds); break;
                default: kit.World.Log.Warn($"No painting activity is called \"{category.Activity}\""); break;
            }
        }
    }
}
