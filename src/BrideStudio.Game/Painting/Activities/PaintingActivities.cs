/*
 * Builds a painting activity from its name: Add creates the gate object, then passes it to the
 * matching builder, which gives it its canvas and the objects shown while open.
 */
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;

namespace BrideStudio.Game.Painting.Activities;

/// <summary>The painting activities for the dress-up categories: each with its gate, which opens it with its category.</summary>
public sealed class PaintingActivities : IPaintingActivities
{
    public const string Facewash = "facewash";
    /// <summary>
    /// LookCanvases.AddToFigure also compares with this to decide whether a figure gets the henna
    /// stain.
    /// </summary>
    public const string Mehndi = "mehndi";

    public IReadOnlyList<string> Pictures { get; } =
    [
        "painting/soap", "painting/cone", "painting/hand_bride1", "painting/hand_bride2", "painting/mehndi_backdrop", "painting/henna_hands",
        "ui/progress_frame", "ui/progress_fill", "ui/panel_dark",
    ];

    public bool Add(SceneKit kit, string name, ActivityPlace place)
    {
        // LookCanvases.Find looks the gate up by category plus this suffix, so changing it here
        // alone stops looks capturing or restoring canvases.
        var gate = kit.World.CreateObject(place.Category + "Activity").AddComponent<ActivityGate>();
        gate.isOpen = place.IsOpen;
        switch (name)
        {
            case Facewash: FacewashBuilder.Build(kit, place, gate); return true;
            case Mehndi: MehndiBuilder.Build(kit, place, gate); return true;
            default: return false;
        }
    }
}
